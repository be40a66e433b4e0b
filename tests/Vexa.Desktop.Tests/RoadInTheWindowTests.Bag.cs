/*
 * Checks that the bag window shows what the role owns, while it is open and after it is closed and
 * opened again. The window test only starts the scenario, which runs in a process of its own over
 * an empty data folder, because its expected numbers count up from a new warrior. The scenario
 * keeps running totals: gold goes 500 to 700 and potions 3, 2, 4, so its steps cannot be reordered
 * without new numbers. The helpers at the end read the window's scene objects, and the waits
 * compare those texts with fixed amounts or with what BusinessManager holds.
 */
using SGF.UI.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.UI.Common;

namespace Vexa.Desktop.Tests;

public sealed partial class RoadInTheWindowTests
{
    private const string BagWindowName = "bag/bagwindow";
    private const long GoldId = 1;
    private const long EnergyId = 116;
    private const long Potion = 50001;
    private const long WellBox = 40001;

    /// <summary>
    /// Hands the scenario's name to the fresh process through nameof, so renaming that method keeps
    /// the two joined.
    /// </summary>
    [WindowFact]
    public void The_HUDs_backpack_opens_the_bag_with_the_roles_gold_energy_and_stacks_which_follow_and_show_again_after_a_close() =>
        RunWithAFreshDataFolder(nameof(The_bag_window_in_a_fresh_program), "vexa-bag");

    [RestartFact]
    public void The_bag_window_in_a_fresh_program()
    {
        RunTheProgram(() =>
        {
            var (hero, talk) = HandInTheElderTalk();
            // The hand-in waits only for the task to be finished, so gold and potions are waited
            // for here before the window is judged by them.
            RunUntil(() => Gold() == 500 && BagCount(Potion) == 3 ? hero : null, "the first task's gold and potions",
                () => $"gold {Gold()}, potions {BagCount(Potion)}");

            // The backpack answers now: its press opens the bag window, not the tip of a missing function.
            var backpack = RunUntil(() => SceneObject.Find("JBtnBackpack")?.Transform, "the bag button");
            Click(backpack);
            var window = RunUntil(() => Open<LuaUIWindow>(BagWindowName), "the bag window");
            Assert.DoesNotContain(SystemTipsShower.Instance.Shown, tip => tip.M_text?.Value == AbsentTip);
            // The list pattern matches exactly two shown counters, gold first; a third one or a
            // swapped order keeps the wait going. Gold is held to a fixed number, energy to the
            // role's present amount.
            RunUntil(() => Counters(window) is [var gold, var energy] && gold == "500" && energy == Amount(EnergyId) ? window : null,
                "the gold and energy counters", () => string.Join(", ", Counters(window)));
            RunUntil(() => StackCount(window, Potion) == "3" ? window : null, "the potion stack of three", () => Stacks(window));
            RunFrames(10);
            Shot("bag-open.png");

            // A potion drunk while the window is open: its stack follows.
            var potion = BusinessManager.Instance.GetItemByItemBaseId(Potion)!;
            // The request names the stack by its own ID, found through the item's base id, not by
            // the base id itself.
            BusinessManager.Instance.SendUseItem(potion.ID, 2, 1);
            RunUntil(() => StackCount(window, Potion) == "2" ? window : null, "the potion stack of two", () => Stacks(window));

            // The close button closes it: its counters are released with the bar.
            Click(window.Transform.Find("Frame/Close")!);
            RunUntil(() => Open<LuaUIWindow>(BagWindowName) is null ? window : null, "the bag window closed");
            // Reads the closed window through the reference taken while it was open; a missing bar
            // and a bar without active counters both give an empty array.
            Assert.Empty(Counters(window));

            // The box by the well gives 200 gold and two potions; the reopened window shows them.
            WalkByTheMapListTo(hero, WellBox, "the box by the well");
            UIManager.Instance.CloseWindow(WorldMapModule.MiniMapWindow);
            var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath) as InterActionPanel, "the interaction panel");
            var open = RunUntil(() => panel.mInterBtn is { SceneObject.ActiveInHierarchy: true } shown ? shown : null, "the box's interact button");
            Click(open.Transform);
            // 500 from the first task and 200 from the box make 700.
            RunUntil(() => Gold() == 700 ? hero : null, "the box's gold", () => $"gold {Gold()}");
            Click(RunUntil(() => SceneObject.Find("JBtnBackpack")?.Transform, "the bag button"));
            var again = RunUntil(() => Open<LuaUIWindow>(BagWindowName), "the bag window again");
            RunUntil(() => Counters(again) is [var gold, var energy] && gold == "700" && energy == Amount(EnergyId) ? again : null,
                "the counters shown again", () => string.Join(", ", Counters(again)));
            // Three rewarded, one drunk and two from the box: 3 - 1 + 2 = 4. A window still
            // showing its stacks from before the close would read 2.
            RunUntil(() => StackCount(again, Potion) == "4" ? again : null, "the potion stack of four", () => Stacks(again));
            RunFrames(10);
            Shot("bag-again.png");
        });
    }

    /// <summary>
    /// Invariant digits without group separators, since the result is compared with the counter's
    /// text character by character.
    /// </summary>
    private static string Amount(long id) => BusinessManager.Instance.GetCurrencyNum(id, false).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The bar's shown counters, in their order on the bar.
    private static string[] Counters(UIPanel window) =>
        window.Transform.Find("Frame/CurrencyBarParent") is { } bar
            ? [.. Texts(bar).Where(label => label.SceneObject.Name == "num" && label.SceneObject.ActiveInHierarchy).Select(label => label.Value)]
            : [];

    // The count the cell named after the item shows, or null when no cell shows it.
    private static string? StackCount(UIPanel window, long item)
    {
        // Cells are matched by the item's name in the current language, for Potion the text under
        // "Item_Name_50001". If two cells show the same name, the first one's count is returned.
        string name = LanguageManager.Instance.GetLanguageByKey("Item_Name_" + item);
        return Cells(window).FirstOrDefault(cell => cell.Find("Name")?.SceneObject.GetComponent<Label>()?.Value == name)
            ?.Find("Count")?.SceneObject.GetComponent<Label>()?.Value;
    }

    /// <summary>
    /// A missing content object gives no cells instead of an exception, so waits can poll early.
    /// Inactive children are skipped: a hidden cell is no stack.
    /// </summary>
    private static IEnumerable<Transform> Cells(UIPanel window) =>
        window.Transform.Find("Frame/Items/Viewport/Content") is { } content
            ? Enumerable.Range(0, content.ChildCount).Select(content.GetChild).Where(cell => cell.SceneObject.ActiveInHierarchy)
            : [];

    /// <summary>
    /// Describes the shown stacks for the waits' messages, as in "name x3, name x1"; a label that
    /// is missing leaves its place blank.
    /// </summary>
    private static string Stacks(UIPanel window) =>
        string.Join(", ", Cells(window).Select(cell => $"{cell.Find("Name")?.SceneObject.GetComponent<Label>()?.Value} x{cell.Find("Count")?.SceneObject.GetComponent<Label>()?.Value}"));
}
