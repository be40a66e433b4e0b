/*
 * Runs messages from DisplayProcessDispenser through to the tips on screen and checks their
 * number, place, reuse and removal. A message waits in the dispenser's queue until
 * SystemTipsShower has room for it among at most three shown tips; a finished tip is kept and
 * serves a later message until the idle tips are cleared. Both classes are singletons, so the
 * constructor empties the queues before calling Init on them, and Dispose releases and empties
 * them again. Nothing appears at the moment of sending: the tests step frames first and then look
 * at the labels.
 */
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.UI.Common;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the
/// dispenser, the shower and the UI roots are static state.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SystemTipsShowerTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public SystemTipsShowerTests()
    {
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty(); // earlier tests leave tips that nothing showed
        DisplayProcessDispenser.Instance.Init();
        SystemTipsShower.Instance.Init();
    }

    public void Dispose()
    {
        // The shower is released first, while the queues and the scene of the bed still exist.
        SystemTipsShower.Instance.Release();
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
        _bed.Dispose();
    }

    [Fact]
    public void Four_messages_show_three_at_once_stacked_newest_lowest_and_the_fourth_reuses_a_finished_tip()
    {
        foreach (var text in new[] { "one", "two", "three", "four" })
        {
            DisplayProcessDispenser.Instance.AddSystemMessage(text);
        }

        _bed.Frames(10);
        // Copied to an array because the live list changes later, and the reuse check below still
        // needs the first tip.
        var shown = SystemTipsShower.Instance.Shown.ToArray();
        Assert.Equal(["one", "two", "three"], shown.Select(tip => tip.M_text!.Value));
        Assert.Equal(["four"], DisplayProcessDispenser.Instance.SystemMessages);
        // The newest tip rests at 346 and each later arrival lifts the older ones by 48, so the
        // second ends at 394 and the first at 442.
        _bed.Frames(30); // the rises of 0.5 s are over
        // Where the canvas lays them out: three rows, one above the other, none over another.
        Assert.Equal([442f, 394f, 346f], shown.Select(tip => MathF.Round(tip.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y)));
        // Positions alone do not show that a row fits into its 48 units, so the real screen
        // rectangles are compared too.
        var rows = shown.Select(tip => tip.SceneObject.GetComponent<RectTransform>()!.ScreenRect).ToArray();
        Assert.All(rows, row => Assert.True(row.Height > 0, "a tip without a height"));
        for (var i = 0; i < rows.Length; i++)
        {
            // Starting at i + 1 compares each pair once and never a row with itself.
            for (var j = i + 1; j < rows.Length; j++)
            {
                Assert.False(rows[i].IntersectsWith(rows[j]), $"tip {i} at {rows[i]} lies over tip {j} at {rows[j]}");
            }
        }

        // Stops at the first change in the count instead of a fixed time. The limit of 120 frames
        // keeps a tip that never leaves from hanging the test; the checks below then fail.
        for (var frame = 0; frame < 120 && SystemTipsShower.Instance.Shown.Count == 3; frame++)
        {
            _bed.Frame();
        }

        _bed.Frame(1f / 30f); // the next fixed step takes the waiting message
        // The oldest, pushed highest, has the shortest pause left and leaves first; its tip shows the fourth.
        Assert.Equal(["two", "three", "four"], SystemTipsShower.Instance.Shown.Select(tip => tip.M_text!.Value));
        // The fourth message sits last in the list but on the very object that showed the first.
        Assert.Same(shown[0], SystemTipsShower.Instance.Shown[2]);
        Assert.Empty(DisplayProcessDispenser.Instance.SystemMessages);
    }

    public static TheoryData<string> TipKinds => ["battle", "system", "partner", "achievement"];

    // The tips hang under the dynamic UI's message layers, whose canvases draw them over the screen UI, never on the screen UI itself.
    [Theory]
    [MemberData(nameof(TipKinds))]
    public void Every_tip_hangs_under_its_message_layer_of_the_dynamic_ui(string kind)
    {
        Send(kind, "no potion");

        _bed.Frames(10);
        // Only battle tips have a layer of their own; the other three kinds share the system
        // layer.
        var layer = kind == "battle" ? DynamicUIRoot.BattleMsgRoot : DynamicUIRoot.SystemMsgRoot;
        Assert.NotNull(layer);
        Assert.True(Shows(layer!, "no potion"), kind + " tip not under its layer");
        Assert.False(Shows(UIRoot.UIROOT!, "no potion"), kind + " tip on the screen UI");
    }

    [Theory]
    [InlineData("battle", "BattleTips")]
    [InlineData("system", "SystemTips")]
    [InlineData("partner", "PartnerLevelTips")]
    public void Every_tip_is_made_from_its_own_panel_at_unit_scale(string kind, string panel)
    {
        Send(kind, "no potion");

        _bed.Frames(10);
        var labels = new List<Label>();
        DynamicUIRoot.UIROOT!.GetComponentsInChildren(false, labels);
        // Single fails both when the text is missing and when two labels show it. The label's
        // parent is taken as the tip's panel, so a deeper label in the template would break the
        // name check.
        var tip = labels.Single(label => label.Value == "no potion").SceneObject.Transform.Parent!;
        Assert.Equal(panel, tip.SceneObject.Name);
        Assert.Equal(System.Numerics.Vector3.One, tip.LocalScale);
    }

    /// <summary>
    /// Any kind not named in the switch is sent as an achievement, so a misspelt kind does not fail
    /// here.
    /// </summary>
    private static void Send(string kind, string text)
    {
        var dispenser = DisplayProcessDispenser.Instance;
        switch (kind)
        {
            case "battle": dispenser.ShowBattleMessage(text); break;
            case "system": dispenser.AddSystemMessage(text); break;
            case "partner": dispenser.AddPartnerLevelMessage(text); break;
            default: dispenser.AddAchievementMessage(text); break;
        }
    }

    private static bool Shows(SceneObject root, string text)
    {
        var labels = new List<Label>();
        root.GetComponentsInChildren(false, labels);
        return labels.Any(label => label.Value == text);
    }

    [Fact]
    public void Clearing_the_idle_system_tips_destroys_a_finished_tip_and_the_next_message_gets_a_new_one()
    {
        DisplayProcessDispenser.Instance.AddSystemMessage("one");
        _bed.Frames(10);
        var first = Assert.Single(SystemTipsShower.Instance.Shown);
        for (var frame = 0; frame < 240 && SystemTipsShower.Instance.Shown.Count > 0; frame++)
        {
            _bed.Frame();
        }

        Assert.Empty(SystemTipsShower.Instance.Shown);
        // Clearing the partner queue must leave the idle system tip alive; only the system clear
        // further down may destroy it.
        DisplayProcessDispenser.ClearRemovePartnerLevelTupsQueue();
        _bed.Frame();
        Assert.False(first.SceneObject.IsDestroyed);
        DisplayProcessDispenser.ClearRemoveSystemTipsQueue();
        _bed.Frame(); // objects go at the end of the frame
        Assert.True(first.SceneObject.IsDestroyed);

        DisplayProcessDispenser.Instance.AddSystemMessage("two");
        _bed.Frames(10);
        // With the idle tip destroyed there is nothing to reuse, so the shower has to make another
        // object.
        Assert.NotSame(first, Assert.Single(SystemTipsShower.Instance.Shown));
    }
}
