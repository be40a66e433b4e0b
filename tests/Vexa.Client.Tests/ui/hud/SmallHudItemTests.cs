/*
 * Covers three small pieces of the HUD that need little setup: the arrow pointing at an off-screen
 * target, the energy gathering badge and an entry in the list of map lines. The arrow is a plain
 * calculation; the badge is driven by global events, and the line entry through its own methods
 * and a click callback.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>
/// The badge listens to global events and the bed logs to shared state, so the class joins the
/// collection that does not run in parallel.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SmallHudItemTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_target_off_the_left_edge_puts_the_arrow_on_that_edge_within_the_middle_half()
    {
        var (angle, point) = ArrowLockAtWidget.Place(new Vector2(-300, 540), 1920, 1080, 80, 100);

        Assert.Equal(90f, angle, 3);
        // 960 − 1260 × 820 / 1360 ≈ 200.3 is limited to a quarter of the width.
        Assert.Equal(new Vector2(480, 540), point);
    }

    [Theory]
    [InlineData(960, 2000, 0f)]
    [InlineData(960, -500, 180f)]
    public void A_target_straight_above_or_below_takes_the_top_or_bottom_rule(float x, float y, float angle)
    {
        // The target shares the screen centre's x of 960, so there is no sideways distance to
        // build a slope from, and the arrow must keep x at 960.
        var (turn, point) = ArrowLockAtWidget.Place(new Vector2(x, y), 1920, 1080, 80, 100);

        // The sign of a half turn does not matter, so -180 and 180 both pass.
        Assert.Equal(angle, Math.Abs(turn) % 360f, 3);
        Assert.Equal(960f, point.X, 3);
        // The limits are a quarter and three quarters of the height of 1080.
        Assert.InRange(point.Y, 270f, 810f);
    }

    [Fact]
    public void The_energy_badge_keeps_one_job_and_ignores_stops_for_another()
    {
        var badge = Badge();

        GlobalEvent.OnGratherEnergy.Invoke(1, 5001, true);
        Assert.True(badge.SceneObject.ActiveSelf);
        // The second job starts while the first is held; the badge keeps 5001 and logs that it is
        // already busy.
        GlobalEvent.OnGratherEnergy.Invoke(1, 5002, true);
        Assert.Equal(5001, badge.m_InterID);
        Assert.Contains(_bed.Log.Lines, line => line.Text.Contains("已经在交互 类型=1  ID= 5001"));

        // A stop for 5002 must leave the badge up, because it belongs to 5001; the stop for 5001
        // then hides it.
        GlobalEvent.OnGratherEnergy.Invoke(1, 5002, false);
        Assert.True(badge.SceneObject.ActiveSelf);
        GlobalEvent.OnStopIner.Invoke(1, 5001, false);
        Assert.False(badge.SceneObject.ActiveSelf);
        Assert.False(badge.IsInter);
    }

    [Fact]
    public void A_line_entry_shows_its_line_from_one_and_a_click_names_its_server_and_space()
    {
        var entry = new SceneObject("ItemMapLine");
        // The entry stays inactive until its label, button and line component are all in place.
        entry.SetActive(false);
        var text = new SceneObject("Text");
        text.Transform.SetParent(entry.Transform);
        text.AddComponent<Label>();
        entry.AddComponent<Button>();
        var line = entry.AddComponent<ItemMapLine>();
        entry.SetActive(true);
        (ulong, ulong)? clicked = null;
        line.InitClickCB((server, space) => clicked = (server, space));

        line.SetLineItem(new ServerMapLoadInfo { LineID = 0, ServerID = 7, SpaceID = 9 });
        line.OnClickJBtn();

        Assert.Equal(string.Format(VexaProject.Service.Language.LanguageManager.Instance.GetLanguageByKey("LineStr"), 1), line.LineText!.Value);
        Assert.Contains("1", line.LineText.Value);
        Assert.Equal((7ul, 9ul), clicked);
    }

    /// <summary>
    /// Builds the badge on an inactive object and activates it once the component is attached.
    /// </summary>
    private static GratherEnergy Badge()
    {
        var root = new SceneObject("GratherEnergy");
        root.SetActive(false);
        var badge = root.AddComponent<GratherEnergy>();
        root.SetActive(true);
        return badge;
    }
}
