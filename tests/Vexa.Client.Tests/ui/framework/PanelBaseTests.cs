/*
 * Checks the behaviour that widgets and windows get from their base classes: the widget trail,
 * clip playback, fields filled from a layout, close buttons and the parent window. Some tests add
 * a probe component to a bare SceneObject and call it directly, while others register a layout and
 * open the panel through the bed's UI. The probes write their opens and closes into the static
 * ProbeWidget.Log, which outlives a test and is therefore cleared in the constructor.
 */
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class PanelBaseTests : IDisposable
{
    private readonly UIBed _bed = new UIBed().Started();

    public PanelBaseTests() => ProbeWidget.Log.Clear();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_widget_trail_cuts_back_to_a_name_again_and_steps_back_until_it_is_used_up()
    {
        var window = new SceneObject("w").AddComponent<ProbeWindow>();
        window.AddWidget("A", new());
        window.AddWidget("B", new());
        window.AddWidget("C", new());
        // Index is the zero-based position of the current widget in the trail, so three entries
        // give 2.
        Assert.Equal(2, window.Index);

        // A is already at position 0, so the trail is cut back to it: B and C are dropped and no
        // second A is added.
        window.AddWidget("A", new());
        Assert.Equal(["A"], window.WindowWidgets);
        Assert.Equal(0, window.Index);

        // Stepping back moves only the index, here from 0 to -1, and leaves the list as it is. At
        // -1 there is no current widget, so the name is empty and the info null.
        Assert.True(window.BackWidget());
        Assert.Equal(-1, window.Index);
        Assert.Equal(["A"], window.WindowWidgets);
        Assert.Equal(string.Empty, window.GetWidgetName());
        Assert.Null(window.GetWidgetInfo());
    }

    [Theory]
    [InlineData(false, "none")]
    [InlineData(true, "none")]
    public void Playing_a_clip_the_panel_does_not_have_calls_back_at_once(bool withPlayer, string clip)
    {
        var widget = new SceneObject("w");
        if (withPlayer)
        {
            widget.AddComponent<AnimPlayer>();
        }
        var panel = widget.AddComponent<ProbeWidget>();
        int called = 0;

        // No frame runs before the check, so each of the two calls must invoke its callback
        // synchronously, with or without an AnimPlayer.
        panel.PlayAnimation(clip, () => called++);
        panel.ForcePlayAnimation(clip, () => called++);

        Assert.Equal(2, called);
    }

    [Fact]
    public void A_named_clip_plays_and_calls_back_at_its_end_and_a_forced_one_switches_the_animator_off()
    {
        var widget = new SceneObject("w");
        // The object stays inactive until its components and clips are in place, so the panel
        // first becomes active with its clips already set.
        widget.SetActive(false);
        widget.AddComponent<RectTransform>();
        var player = widget.AddComponent<AnimPlayer>();
        var panel = widget.AddComponent<ProbeWidget>();
        // The clip raises the alpha from 0 to 1 in 0.2 s. The null entry after it is what leads to
        // the logged error about a missing animation.
        panel.Clips = [new AnimationClip { Name = "Open", Tracks = [new AnimationTrack { Property = AnimatedProperty.GroupAlpha, Keys = [new(0f, 0f), new(0.2f, 1f)] }] }, null];
        widget.SetActive(true);
        int ended = 0;

        panel.ForcePlayAnimation("Open", () => ended++);
        // Ten frames of 0.05 s make 0.5 s, well past the end of the clip, so a callback that fired
        // repeatedly would show as a count above 1.
        _bed.Host.RunFrames(10, 0.05f);

        Assert.Equal(1, ended);
        Assert.False(player.AnimatorEnabled);
        Assert.Equal(1f, widget.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), t => t.Contains("Panel w , 缺少动画", StringComparison.Ordinal));
    }

    [Fact]
    public void A_layout_gives_a_panel_its_clips_its_queue_seat_and_its_buttons()
    {
        _bed.AddPanel("Hud/Clip", "AnimPlayer", "Button", """
            { "type": "ProbeWidget", "uiSeatType": "Right", "queuePriorityType": "Button", "atlasPath": "UI/Common/Atlas/CommonCtrl", "m_btnClose": "",
              "clips": [ { "name": "Open", "length": 0.3, "tracks": [ { "path": "", "property": "Scale", "keys": [[0, 0.5], [0.3, 1]] } ] } ] }
            """);

        var widget = _bed.UI.OpenWidget("Hud/Clip")!;

        Assert.Equal((Vexa.Client.Config.UISeatType.Right, Vexa.Client.Config.UIQueuePriorityType.Button), (widget.UISeatType, widget.QueuePriorityType));
        Assert.Equal("UI/Common/Atlas/CommonCtrl", widget.AtlasPath);
        Assert.Same(widget.SceneObject.GetComponent<Button>(), widget.m_btnClose);
        AnimationClip clip = widget.AnimationClips["Open"];
        // Each key in the layout is a pair of time and value, so [0, 0.5] and [0.3, 1] become two
        // keys.
        Assert.Equal((0.3f, AnimatedProperty.Scale, 2), (clip.Length, clip.Tracks[0].Property, clip.Tracks[0].Keys.Count));
    }

    [Fact]
    public void A_window_naming_a_parent_window_reopens_it_once_when_it_closes()
    {
        _bed.AddPanel("Bag/Main", "ProbeWindow");
        _bed.AddPanel("Bag/Detail", "ProbeWindow");
        UIWindow detail = _bed.UI.OpenWindow("Bag/Detail")!;
        // The window must survive its close, because the second round relies on this same instance
        // having lost its parent name.
        detail.onCloseDestroy = false;
        detail.parentWin = "Bag/Main";

        _bed.UI.CloseWindow("Bag/Detail");
        _bed.Arrive();
        _bed.UI.OpenWindow("Bag/Detail");
        _bed.UI.CloseWindow("Bag/Detail");
        _bed.Arrive();

        // The first close reopens bag/main and empties parentWin, so the second close adds only
        // its own line. Names appear in lower case although the panels were opened in mixed case.
        Assert.Equal(["bag/detail open ", "bag/detail close", "bag/main open ", "bag/detail open ", "bag/detail close"], ProbeWidget.Log);
        Assert.Equal(string.Empty, detail.parentWin);
    }

    [Fact]
    public void Each_widget_open_adds_one_press_button_close_subscription_and_each_close_removes_one()
    {
        var widget = new SceneObject("w").AddComponent<ProbeWidget>();
        var close = new SceneObject("close").AddComponent<JButton>();
        widget.m_jBtnClose = close;

        widget.Open();
        widget.Open();
        // Subscriptions are not merged: two opens add two handlers, and the single close takes one
        // away and leaves one.
        Assert.Equal(2, close.OnClick!.GetInvocationList().Length);
        widget.Close();

        Assert.Single(close.OnClick!.GetInvocationList());
    }

    [Fact]
    public void A_window_close_event_fires_once_with_the_close_argument()
    {
        var window = new SceneObject("w").AddComponent<ProbeWindow>();
        var seen = new List<object?>();
        window.onCloseDestroy = false;
        window.onClose += seen.Add;

        window.Close("first");
        window.Open();
        window.Close("second");

        // The handlers are dropped after the first close, and reopening does not bring them back.
        // A caller that wants to hear the next close has to subscribe again.
        Assert.Equal(["first"], seen);
    }
}
