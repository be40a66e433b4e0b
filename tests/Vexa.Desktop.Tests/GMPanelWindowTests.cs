/*
 * Drives the desktop program from the login to the world page and checks the GM button for both
 * values of the GM switch. Each window fact only names a restart fact, whose body then runs in a
 * fresh process. That body sets the switch first and then hands its steps to RunTheProgram. Steps
 * that need the program to catch up poll through RunUntil, where null means run on and ask again.
 * The switch is state outside the test, so its earlier value is kept per instance and put back in
 * Dispose.
 */
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Storage;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>The GM button and panel in the window, from the login to the world, with the GM setting on and off.</summary>
public sealed class GMPanelWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-gm-panel-" + Guid.NewGuid().ToString("N")))
{
    /// <summary>
    /// A key into GMTagItem.Labels, not a position among the seven group items: the test looks up
    /// the label's text by it and then finds the item wearing that text.
    /// </summary>
    private const int SetLevelTag = 4;
    /// <summary>
    /// Compared whole with the entry's data name, so it has to match the command list character for
    /// character.
    /// </summary>
    private const string SetLevelName = "设置等级";
    /// <summary>
    /// Read as the test instance is built, before a test body changes the switch.
    /// </summary>
    private readonly bool _previousSwitch = GMSwitch.IsOn;

    public override void Dispose()
    {
        // The switch goes back before the base class clears up, and base.Dispose must still be
        // called after it.
        DeveloperSwitches.SetGm(_previousSwitch);
        base.Dispose();
    }

    private static List<T> Children<T>(SceneObject root) where T : class
    {
        // A new list on each call, so a caller that polls sees the items of this moment and not
        // those of an earlier try.
        var found = new List<T>();
        root.GetComponentsInChildren(false, found);
        return found;
    }

    /// <summary>
    /// Fails at once when another page is current, so call it only after the role has entered the
    /// world.
    /// </summary>
    private static VexaWorldPage WorldPage() => Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);

    [WindowFact]
    public void With_the_setting_the_GM_button_opens_the_panel_whose_set_level_reaches_the_player_panel() =>
        RunInAFreshProcess(nameof(GM_panel_with_the_setting_in_its_own_process));

    [WindowFact]
    public void Without_the_setting_the_world_page_has_no_GM_button() => RunInAFreshProcess(nameof(GM_button_without_the_setting_in_its_own_process));

    [RestartFact]
    public void GM_panel_with_the_setting_in_its_own_process()
    {
        // Set before the program starts, so that the world page is built with the switch already
        // on.
        DeveloperSwitches.SetGm(true);
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            // As the developer console's SkipGuide does: the new role's first guide would cover the world page.
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);
            // The game server runs GM commands only for an account its database marks GM.
            var storage = new LocalStorage(Path.Combine(DataFolder.Path, "LocalServer", "vexa-local.db"));
            // The account is reached through the role's row, so this can only follow the creation
            // of the warrior; it must also come before the first command is sent.
            Assert.True(storage.Accounts.MarkGm(storage.Roles.Find(player.EntityData!.M_EntityID)!.AccountId));

            var gmButton = RunUntil(() => WorldPage().GMBtn is { SceneObject.ActiveInHierarchy: true } b ? b : null, "the GM button");
            // The entry's cover takes the pointer until it fades; the button answers from then on.
            var panel = RunUntil(() =>
            {
                // Looked at before each click: once the panel is open no further click goes to the
                // button.
                if (UIManager.Instance.GetUIPanel(GMWidget.LayoutPath) as GMWidget is { IsOpen: true } open)
                {
                    return open;
                }
                Click(gmButton.Transform);
                return null;
            }, "the GM panel");
            var tags = RunUntil(() => Children<GMTagItem>(panel.gmPanel!.SceneObject) is { Count: 7 } found ? found : null, "the seven GM groups");
            // Compares the texts in order as well as in number.
            Assert.Equal(GMTagItem.Labels.Values, tags.Select(tag => tag.tagText!.Value));
            var shot = Shot("gm-panel.png");
            foreach (var tag in tags)
            {
                // The label's rectangle is read now but looked up in the picture just taken, so
                // the panel must not move between the two.
                AssertMoreThanTheGround(shot, Rect(tag.tagText!.Transform), "the group label " + tag.tagText.Value);
            }

            // The avatar tab lists the avatar rows; choosing one previews its models.
            Click(panel.Transform.Find("gmRoot/Tabs/BtnAvatar")!);
            var heads = RunUntil(() => Children<GMHeadItem>(panel.avatarPanelRoot!) is { Count: > 0 } found ? found : null, "the avatar items");
            var headPanel = panel.avatarPanelRoot!.GetComponent<GMHeadPanel>()!;
            Click(heads[0].Transform);
            // Waits for the choice and its model together, as the selected item alone would not
            // prove that a preview is shown.
            RunUntil(() => headPanel.selectItem == heads[0] && headPanel.roleOb2 is { ActiveSelf: true } ? headPanel : null, "the first avatar's preview");
            var avatarShot = Shot("gm-avatar-panel.png");
            AssertMoreThanTheGround(avatarShot, Rect(heads[0].HeadIDText!.Transform), "the avatar key " + heads[0].HeadIDText!.Value);
            Click(panel.Transform.Find("gmRoot/Tabs/BtnGm")!);
            // Back on the command tab the list must be active and the preview's roleOb1 gone.
            RunUntil(() => panel.gmPanelRoot!.ActiveSelf && headPanel.roleOb1 is null ? panel : null, "the command list again");

            var group = tags.Single(tag => tag.tagText!.Value == GMTagItem.Labels[SetLevelTag]);
            Click(group.toggle!.Transform);
            // An entry without data, or one not yet active after the click on its group, gives
            // null and the wait goes on.
            var item = RunUntil(() => Children<GMItem>(group.content!.SceneObject).FirstOrDefault(i => i.gMDataCell?.Name == SetLevelName && i.SceneObject.ActiveInHierarchy),
                "the set-level entry");
            Click(item.Transform);
            RunUntil(() => panel.inputNode is { SceneObject.ActiveInHierarchy: true } input ? input : null, "the parameter input").Text = "10";
            Click(panel.Transform.Find("gmRoot/InputPanel/BtnSend")!);

            var info = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.PlayerInfoWidgetPath)?.SceneObject.GetComponentInChildren<VexaPlayerInfoPanel>(), "the player panel");
            // Both ends are checked: the player's own attribute and the text on the panel. The
            // text test alone would also accept "100", which contains "10"; the exact attribute
            // rules that out.
            RunUntil(() => player.EntityData.Attrs!.GetIntValue("PlayerLevel") == 10 && info.M_Level!.Value.Contains("10", StringComparison.Ordinal) ? info : null,
                "level 10 on the player panel", () => $"level {player.EntityData.Attrs!.GetIntValue("PlayerLevel")}, panel '{info.M_Level?.Value}'");
            Click(panel.Transform.Find(GMWidget.CloseButtonPath)!);
            // The answer is turned round here: an open panel gives null and keeps the wait going,
            // a closed or absent one ends it.
            RunUntil(() => UIManager.Instance.GetUIPanel(GMWidget.LayoutPath) is { IsOpen: true } ? null : info, "the GM panel closed");
            Shot("gm-set-level.png");
        });
    }

    [RestartFact]
    public void GM_button_without_the_setting_in_its_own_process()
    {
        DeveloperSwitches.SetGm(false);
        RunTheProgram(() =>
        {
            CreateWarrior(LogInAndPickGroup());
            var page = WorldPage();

            // The button exists but is hidden, so a missing button fails here and a visible one on
            // the next line.
            Assert.NotNull(page.GMBtn);
            Assert.False(page.GMBtn!.SceneObject.ActiveInHierarchy);
            Assert.Null(UIManager.Instance.GetUIPanel(GMWidget.LayoutPath));
            Shot("gm-off.png");
        });
    }
}
