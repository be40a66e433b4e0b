/*
 * Checks when floating tips move, end and call back, and how the cutscene fade treats the screen,
 * its actions and the player. Tips are built by hand and started with Play or PlayTween, while the
 * fade is requested through UIAPI.DoFade and then fetched with the bed's Open. Callbacks append to
 * one event list, so its content shows both order and count. Most end times are pinned from two
 * sides: nothing has happened just before the moment, and the event is there just after it.
 */
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.UI.Common;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>Floating tips on their tweens and the cutscene fade widget, stepped in tenths of a second.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TipsAndFadeTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    private readonly List<string> _events = [];
    private readonly StandInMainPlayer _player = new();

    public void Dispose()
    {
        _player.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// The label is added and assigned by hand because the tip is a bare object with no template to
    /// supply it.
    /// </summary>
    private static SystemUITips SystemTip()
    {
        var tip = new SceneObject("Tip").AddComponent<SystemUITips>();
        tip.M_text = tip.SceneObject.AddComponent<Label>();
        return tip;
    }

    [Fact]
    public void A_lone_system_tip_rises_from_298_to_346_in_half_a_second_and_ends_two_seconds_after_it_started()
    {
        var tip = SystemTip();
        tip.PlayTween("获得金币", () => _events.Add("end"));
        _bed.Frames(5, 0.1f);
        Assert.Equal(346f, tip.Transform.LocalPosition.Y, 1);
        // Five and fourteen frames make 1.9 s, just short of the end; the two frames after the
        // check reach 2.1 s, so the end at 2 s lies between.
        _bed.Frames(14, 0.1f);
        Assert.Empty(_events);

        _bed.Frames(2, 0.1f);

        Assert.Equal(["end"], _events);
        Assert.False(tip.SceneObject.ActiveSelf);
        // The offset is back at 0, so a reused tip does not start from its old height.
        Assert.Equal(0f, tip.offsetY);
    }

    [Fact]
    public void A_newer_tip_pushes_the_older_one_up_to_394_and_it_leaves_1_25_seconds_later()
    {
        var first = SystemTip();
        var second = SystemTip();
        first.PlayTween("一", () => _events.Add("first"));
        _bed.Frames(10, 0.1f);
        second.PlayTween("二", () => _events.Add("second"));
        // The arguments are the tip's place and the number of tips, and the lift is 48 for each
        // newer one. Place 1 of 2 gives 346 + 48 = 394, while place 2 of 2 stays at 346.
        first.SetOffsetY(1, 2);
        second.SetOffsetY(2, 2);
        _bed.Frames(5, 0.1f);
        Assert.Equal(394f, first.Transform.LocalPosition.Y, 1);
        Assert.Equal(346f, second.Transform.LocalPosition.Y, 1);
        // Now 1.2 s after the push. Left alone, the first tip would have ended 1 s after it, so
        // the push restarted its pause; two more frames reach 1.4 s and pass the 1.25 s mark,
        // still before the second tip's own end.
        _bed.Frames(7, 0.1f);
        Assert.Empty(_events);

        _bed.Frames(2, 0.1f);

        Assert.Equal(["first"], _events);
    }

    [Fact]
    public void Pushing_a_keyframe_tip_only_raises_its_offset()
    {
        var tip = SystemTip();
        tip.Play("成就", null);
        float y = tip.Transform.LocalPosition.Y;

        // Two newer tips give 2 x 48 = 96. A tip started with Play instead of PlayTween stores
        // that offset, and its position is not touched by the call.
        tip.SetOffsetY(1, 3);

        Assert.Equal(96f, tip.offsetY);
        Assert.Equal(y, tip.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_battle_tip_whose_template_has_no_animation_to_end_it_still_ends_and_calls_back_once()
    {
        var tip = new SceneObject("BattleTip").AddComponent<BattleUITips>();
        tip.M_text = tip.SceneObject.AddComponent<Label>();
        tip.Play("暴击", () => _events.Add("end"));
        // With no AnimPlayer on the object nothing would report the end of an animation, so the
        // tip ends by itself between 1.9 s and 2.4 s.
        _bed.Frames(19, 0.1f);
        Assert.Empty(_events);

        _bed.Frames(5, 0.1f);

        Assert.Equal(["end"], _events);
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_battle_tip_with_an_animation_plays_until_its_animation_ends_it()
    {
        var tip = new SceneObject("BattleTip").AddComponent<BattleUITips>();
        tip.SceneObject.AddComponent<AnimPlayer>();
        tip.M_text = tip.SceneObject.AddComponent<Label>();
        tip.Play("暴击", () => _events.Add("end"));
        // Four seconds is well past the point where a tip without an animation ends, so no timer
        // is running here; the tip waits for OnFinishAnim.
        _bed.Frames(40, 0.1f);
        Assert.Empty(_events);

        tip.OnFinishAnim();

        Assert.Equal(["end"], _events);
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_special_tip_calls_back_2_71_seconds_after_it_starts()
    {
        var tip = new SceneObject("Special").AddComponent<UITips>();
        tip.cG = tip.SceneObject.AddComponent<CanvasGroup>();
        tip.Play("稀有掉落", () => _events.Add("end"));
        _bed.Frames(5, 0.1f);
        Assert.Equal(1f, tip.cG.Alpha, 2);
        // 26 frames make 2.6 s and the next two 2.8 s, which encloses the end at 2.71 s.
        _bed.Frames(21, 0.1f);
        Assert.Empty(_events);

        _bed.Frames(2, 0.1f);

        Assert.Equal(["end"], _events);
        Assert.Equal(0f, tip.cG.Alpha, 2);
    }

    [Fact]
    public void A_fade_to_black_rises_over_its_time_then_clears_runs_the_end_action_and_shows_skip()
    {
        UIAPI.DoFade(1, true, 1.5f, () => _events.Add("end"), () => _events.Add("skip"));
        var fade = _bed.Open<PlayTimelineBlackWidget>(UIDef.PlayTimelineBlackWidget);
        Assert.True(_player.IsHeld);
        _bed.Frames(7, 0.1f);
        // At 0.7 s of 1.5 s an even rise would be near 0.47; the wide range leaves room for
        // easing.
        Assert.InRange(fade.Black!.Alpha, 0.3f, 0.95f);
        Assert.Empty(_events);

        // The total is now 1.7 s, past the fade time. The widget does not close itself: it clears
        // the black and stays open with its skip button.
        _bed.Frames(10, 0.1f);

        Assert.Equal(["end"], _events);
        Assert.Equal(0f, fade.Black.Alpha);
        Assert.True(fade.JBtnSkipPV!.SceneObject.ActiveSelf);
        Assert.True(fade.IsOpen);
    }

    [Fact]
    public void Skipping_runs_the_skip_action_closes_the_widget_and_releases_the_player()
    {
        UIAPI.DoFade(2, true, 2f, () => _events.Add("end"), () => _events.Add("skip"));
        var fade = _bed.Open<PlayTimelineBlackWidget>(UIDef.PlayTimelineBlackWidget);
        // Type 2 is fully black as soon as it opens, unlike type 1, which rises to black.
        Assert.Equal(1f, fade.Black!.Alpha, 1);

        fade.OnClickJBtnSkipPV();
        // Three seconds outlast the 2 s fade, so an end action left running after the skip would
        // show up in the list.
        _bed.Frames(30, 0.1f);

        Assert.Equal(["skip"], _events);
        Assert.False(fade.IsOpen);
        Assert.False(_player.Attributes.Is___ForbidMove);
    }

    [Fact]
    public void Type_0_runs_the_end_action_at_once_and_stays_open_holding_the_player()
    {
        UIAPI.DoFade(0, false, 1f, () => _events.Add("end"), null);
        var fade = _bed.Open<PlayTimelineBlackWidget>(UIDef.PlayTimelineBlackWidget);

        Assert.Equal(["end"], _events);
        Assert.True(fade.IsOpen);
        Assert.True(_player.IsHeld);
        // A second request reaches the widget while it is open and holding the player; the one
        // close below must still let the player move.
        UIAPI.DoFade(0, false, 1f, null, null);
        _bed.Frames(2);
        UIManager.Instance.CloseWidget(UIDef.PlayTimelineBlackWidget, null, true);
        Assert.False(_player.Attributes.Is___ForbidMove);
    }
}
