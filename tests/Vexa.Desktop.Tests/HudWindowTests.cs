/*
 * Drives the world page through one session: a fresh process logs in, creates a warrior and runs
 * four checks in turn on the same page and player. Each check acts by a click or by moving the
 * player, polls with RunUntil until the client's state shows the result, and reads screenshots to
 * prove that the state was also drawn. The checks share the live singletons, so each leaves the
 * page usable for the next: the menu is shut and the line list gone before another step begins.
 */
using System.Numerics;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.UI.Common;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The world HUD in the window against the embedded servers: the timed-activity entries with their countdowns, the
/// menu's slide of the right areas, a line change from the minimap's line list and the server-driven progress bar of
/// an object's interaction.
/// </summary>
public sealed class HudWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-hud-" + Guid.NewGuid().ToString("N")))
{
    /// <summary>
    /// Blue that marks a right-hand button in a screenshot. An area counts as showing its button
    /// when over half its pixels are near this colour, and as empty when under a tenth are.
    /// </summary>
    private const uint ButtonColour = 0x3C5A8A;
    /// <summary>
    /// Background of an activity entry; pixels that differ from it inside the countdown's rectangle
    /// are taken as drawn text.
    /// </summary>
    private const uint EntryColour = 0x2A3550;
    /// <summary>
    /// Zero-based line ID. It also serves as an index into the list, which works because the list
    /// is checked to hold the IDs 0, 1, 2 in that order; the player sees this line as number 3.
    /// </summary>
    private const int ChosenLine = 2;
    /// <summary>
    /// Config index that picks the mine out of the world's entities and also keys its row in the
    /// interaction table.
    /// </summary>
    private const int SampleMine = 40001;

    [WindowFact]
    public void The_menu_slides_the_right_areas_out_and_back_a_line_is_changed_from_the_minimap_and_a_mine_shows_the_servers_progress() =>
        RunInAFreshProcess(nameof(The_hud_road_in_its_own_process));

    [RestartFact]
    public void The_hud_road_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            // The new role's first guide would shade the page the road clicks on.
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);
            // The exact page type is required, and this one instance is handed to the steps that
            // need the page.
            var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);

            TheActivityEntriesCountDownAndOnePressedReachesTheEventsModule(page);
            TheMenuSlidesTheRightAreasOutAndBack(page);
            LineTwoIsChosenFromTheMinimap();
            TheMineShowsTheServersProgress(player);
        });
    }

    // The sample events script announces five activities when the page opens; their systems are not in the sample's
    // unlock table, so the road opens them as the unlocks of a grown role would. Each entry then shows its title and a
    // countdown the per-second refresh moves on, and a press on the guild boss's entry reaches the events script,
    // which names the activity in a tip.
    private void TheActivityEntriesCountDownAndOnePressedReachesTheEventsModule(VexaWorldPage page)
    {
        foreach (var system in new[] { SystemOpenType.PlayModeGVE, SystemOpenType.GuildNoonActiv, SystemOpenType.BattleField, SystemOpenType.FieldBoss, SystemOpenType.Guild })
        {
            // Assigning through the indexer replaces an entry the system may already have, where
            // an Add would throw on a duplicate.
            SystemOpenManager.Instance.openedSystems[system] = new SystemItemData(system) { isOpen = true };
        }

        var entries = new[] { page.GVE, page.GNG, page.Party, page.Wild, page.PVP };
        // All five must be active and hold a non-empty time in the same poll, so the reads below
        // can rely on Root and Time. The last argument builds the text that tells which entry held
        // the wait up.
        RunUntil(() => entries.All(e => e.Root is { ActiveInHierarchy: true } && e.Time?.Value is { Length: > 0 }) ? page : null, "the five activity entries shown",
            () => string.Join(", ", entries.Select(e => $"{e.Kind}: shown {e.Root?.ActiveInHierarchy}, time '{e.Time?.Value}'")));
        foreach (var entry in entries)
        {
            Assert.Equal(LanguageManager.Instance.GetLanguageByKey("RecyclePlay_PlayName_" + entry.Kind), entry.Title!.Value);
        }

        var first = page.GVE.Time!.Value;
        // Any change from the first reading ends the wait; the format is checked only afterwards,
        // on the moved value.
        RunUntil(() => page.GVE.Time!.Value != first ? page : null, "the guild boss's countdown moved on", () => $"still '{page.GVE.Time!.Value}'");
        Assert.Matches(@"^\d\d:\d\d " + LanguageManager.Instance.GetLanguageByKey("BeOpenTo") + "$", page.GVE.Time!.Value);
        Assert.Contains(LanguageManager.Instance.GetLanguageByKey("OpenSoon"), page.GNG.Time!.Value, StringComparison.Ordinal);
        var shot = Shot("hud-activity-entries.png");
        foreach (var entry in entries)
        {
            AssertMoreThanTheGround(shot, Rect(entry.Root!.Transform), "the entry of activity " + entry.Kind);
            // The text value was checked above, but a label can hold text without being painted.
            // More than 20 pixels unlike the entry's background show that glyphs are there.
            Assert.True(AreaPixels(shot, Rect(entry.Time!.Transform)).Count(pixel => !IsNear(pixel, EntryColour)) > 20, $"the countdown of activity {entry.Kind} is not drawn");
        }

        var name = LanguageManager.Instance.GetLanguageByKey("RecyclePlay_PlayName_1");
        var seen = new List<string>();
        Click(page.GVE_Btn!.Transform);
        RunUntil(() =>
        {
            // A tip passes from the queue to the shower and then disappears, so both places are
            // read on each poll and added to one list. A message caught once therefore still
            // counts on later polls.
            seen.AddRange(DisplayProcessDispenser.Instance.SystemMessages.Concat(SystemTipsShower.Instance.Shown.Select(tip => tip.M_text?.Value ?? string.Empty)));
            return seen.Contains(name) ? seen : null;
        }, "the events script's tip for the guild boss", () => "messages: " + string.Join(" | ", seen.Distinct()));
    }

    private void TheMenuSlidesTheRightAreasOutAndBack(VexaWorldPage page)
    {
        var menuButton = RunUntil(() => page.RightBtnLayout?.Find("JBtnMenu") is { SceneObject.ActiveInHierarchy: true } b ? b : null, "the menu button");
        // The buttons the right areas show now, of the top-right rows.
        var buttons = new[] { page.RightBtnLayout!, page.RightTimeLimitBtnLayout! }.SelectMany(row => Enumerable.Range(0, row.ChildCount).Select(row.GetChild))
            .Where(button => button.SceneObject.ActiveInHierarchy).ToArray();
        // Guards the collected set: the menu button is the one the waits below measure, so it has
        // to be among those compared.
        Assert.Contains(menuButton, buttons);
        // Resting rectangles, taken before the menu opens. They say where to look for leftover
        // pixels while it is open and where each button must return; Zip pairs them with the
        // buttons by index.
        var stood = buttons.Select(Rect).ToArray();
        var before = Shot("hud-menu-before.png");
        foreach (var (button, area) in buttons.Zip(stood))
        {
            AssertTheButtonIsDrawn(before, button, area, "before the menu");
        }

        // The open menu is looked for before clicking, so the clicks repeat only until the first
        // one takes effect and none lands on the button afterwards.
        var menu = RunUntil(() =>
        {
            if (Open<UIWidget>(VexaWorldPage.MenuWidgetPath) is { } open)
            {
                return open;
            }
            Click(menuButton); // the entry's cover takes the pointer until it fades
            return null;
        }, "the menu");
        // The clip's name alone would not show that the movement is over. The menu button's left
        // edge at or beyond the screen's width means that it has left the picture on the right.
        RunUntil(() => page.m_LastAnimName == VexaWorldPage.RightOutClip && Rect(menuButton).Left >= Screen.Width ? page : null, "the right areas slid out",
            () => $"clip '{page.m_LastAnimName}', the menu button at {Rect(menuButton)}");
        var slid = Shot("hud-menu-open.png");
        foreach (var area in stood)
        {
            // Measured at the old resting places: for an area of 60 by 60, fewer than 360 of the
            // 3600 pixels may still be near the button blue.
            Assert.True(Near(slid, area, ButtonColour) < area.Width * area.Height / 10, $"a right-hand button still drawn at {area} with the menu open");
        }
        AssertMoreThanTheGround(slid, Rect(menu.m_btnClose!.Transform.Parent!), "the menu");

        Click(menu.m_btnClose!.Transform);
        // The rectangles must equal the recorded ones exactly and in the same order, so a button
        // still on its way keeps the wait going and the next screenshot shows them at rest.
        RunUntil(() => Open<UIWidget>(VexaWorldPage.MenuWidgetPath) is null && page.m_LastAnimName == VexaWorldPage.RightGoClip
            && buttons.Select(Rect).SequenceEqual(stood) ? page : null, "the right areas back in place",
            () => $"clip '{page.m_LastAnimName}', the menu button at {Rect(menuButton)}, stood at {stood[0]}");
        var back = Shot("hud-menu-closed.png");
        foreach (var (button, area) in buttons.Zip(stood))
        {
            AssertTheButtonIsDrawn(back, button, area, "after the menu");
        }
    }

    // A button of a module the sample leaves out is greyed: it shows over what lies behind it, not in the buttons' blue.
    private static void AssertTheButtonIsDrawn(PngPixels shot, Transform button, System.Drawing.RectangleF area, string when)
    {
        // Any normal colour but white counts as greyed. A button without a Button component, or
        // with a white one, falls through to the stricter blue test.
        if (button.SceneObject.GetComponent<Button>() is { } greyed && !greyed.NormalColor.Equals(Color32.White))
        {
            AssertMoreThanTheGround(shot, area, $"the greyed button {button.SceneObject.Name} {when}");
            return;
        }

        // An area of 80 by 40 needs more than 1600 of its 3200 pixels near the blue.
        Assert.True(Near(shot, area, ButtonColour) > area.Width * area.Height / 2, $"no right-hand button drawn at {area} {when}");
    }

    private void LineTwoIsChosenFromTheMinimap()
    {
        var minimap = RunUntil(() => Open<MiniMapWidget>(VexaWorldPage.MiniMapWidgetPath), "the minimap");
        var lineButton = minimap.MiniMapLine!.Transform.Parent!;
        var finished = LanguageManager.Instance.GetLanguageByKey("ChanageLineFinish");
        // An empty text, or the key handed back as its own text, would make the later wait for
        // this message prove nothing.
        Assert.False(string.IsNullOrEmpty(finished) || finished == "ChanageLineFinish", "the line change's message has no text");

        Click(lineButton);
        var list = RunUntil(() => Open<ChanageLineListWidget>(ChanageLineListWidget.WidgetPath) is { ItemList.Count: 3 } shown ? shown : null, "the line list with three lines");
        // The server lists lines 2, 0 and 1; the list shows them in line order, numbered from 1.
        Assert.Equal([0, 1, 2], list.ServerLines.Select(l => l.LineID));
        // LineStr is a format taking the number shown, one above the ID: IDs 0, 1, 2 must read as
        // 1, 2, 3.
        var format = LanguageManager.Instance.GetLanguageByKey("LineStr");
        Assert.Equal(new[] { 1, 2, 3 }.Select(n => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n)),
            list.ItemList.Select(item => item.LineText!.Value));
        AssertMoreThanTheGround(Shot("hud-line-list.png"), Rect(list.ItemList[ChosenLine].Transform), "line 3 of the list");

        var seen = new List<string>();
        // Picked by the line ID the item carries, not by position; Single fails if no item or more
        // than one has it.
        Click(list.ItemList.Single(item => item.m_serverMapLoadInfo!.LineID == ChosenLine).Transform);
        RunUntil(() =>
        {
            // The tip shower takes the message off the queue within a frame or two.
            seen.AddRange(DisplayProcessDispenser.Instance.SystemMessages.Concat(SystemTipsShower.Instance.Shown.Select(tip => tip.M_text?.Value ?? string.Empty)));
            // Both are needed: the finish message seen in this or an earlier poll, and the list
            // closed.
            return seen.Contains(finished) && Open<ChanageLineListWidget>(ChanageLineListWidget.WidgetPath) is null ? seen : null;
        }, "the line change's message", () => "messages: " + string.Join(" | ", seen.Distinct()));
    }

    private void TheMineShowsTheServersProgress(EntityCtrlBase player)
    {
        var mine = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr?.ConfigIndex == SampleMine), "the sample mine");
        var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath) as InterActionPanel, "the interaction panel");
        // Each poll without the button moves the player towards the mine again; once the button
        // shows, the movement stops and it is returned.
        var interact = RunUntil(() =>
        {
            if (panel.mInterBtn is { SceneObject.ActiveInHierarchy: true } shown)
            {
                return shown;
            }
            FaceAndReach(player, mine.EntityData!.Pos, 1f);
            return null;
        }, "the interact button at the mine", () => $"the player at {player.EntityData!.Pos}, the mine at {mine.EntityData!.Pos}");
        // The panel's target ID is resolved back to a config index, which proves that the button
        // belongs to the mine and not to another object in reach.
        Assert.Equal(SampleMine, GameManager.Instance.GetEntityCfgID(panel.mInterUID));
        AssertStandsOnce(c => c.M_Curr?.ConfigIndex == SampleMine, "the sample mine");
        AssertMoreThanTheGround(Shot("hud-interact-button.png"), Rect(interact.Transform), "the interact button");

        var row = LocalDataManager.Instance.GetInteractDataCell(SampleMine)!;
        Click(interact.Transform);
        // A value above 0.1 is asked for so that a bar which has opened but not advanced does not
        // pass.
        var bar = RunUntil(() => panel.mInterRoot is { ActiveInHierarchy: true } && panel.mSlider is { SceneObject.ActiveInHierarchy: true, Value: > 0.1f } slider
            ? slider : null, "the progress bar under way", () => $"end {panel.EndInterTime}, bar {panel.mSlider?.Value}");
        Assert.Equal(SampleMine, GameManager.Instance.GetEntityCfgID(panel.mInterUID));
        // The panel's duration has to match the one in the mine's table row.
        Assert.Equal(row.InterTime, panel.InterTime);
        AssertMoreThanTheGround(Shot("hud-interact-progress.png"), Rect(bar.Transform), "the progress bar");
        Assert.False(interact.SceneObject.ActiveInHierarchy, "the interact button shows beside the progress bar");

        // The server's end takes the bar away.
        RunUntil(() => panel.mInterRoot is { ActiveInHierarchy: false } && panel.EndInterTime == 0 ? panel : null, "the end of the interaction",
            () => $"bar {bar.Value}, end {panel.EndInterTime}");
    }
}
