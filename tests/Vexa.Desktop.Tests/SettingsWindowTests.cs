/*
 * Plays the settings window through the running game along three roads: sharpening and sound, the
 * battle page, and the privacy page. Each road is a pair: a window fact hands the name of its
 * partner to RunInAFreshProcess, and the partner holds the steps and assertions inside
 * RunTheProgram. The steps log in, write the guide's skip setting, create a warrior, and only then
 * open the window. They wait through RunUntil, whose lambda answers null until the awaited state
 * is there, and act through Click or ClickAt. Results are read both from screenshots and from the
 * game's shared managers, so most checks take a starting value before the press that should change
 * it.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.App;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The settings window in the running game: in the town the HUD's menu opens it and its graphics page switches the
/// sharpening; then the player steps through the town's mirror gate into the sample instance,
/// where the world page shows its settings button; a press on it opens the window, the master slider dragged to 6
/// through the pointer lowers the louder channels, and closing writes the sound settings. The battle page shows each
/// skill auto battle may use with its icon and name, and a press on a row keeps auto battle from that slot.
/// </summary>
public sealed class SettingsWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-settings-window-" + Guid.NewGuid().ToString("N")))
{
    /// <summary>
    /// The colour counted inside the window's Frame rectangle; if the frame is recoloured, this
    /// must follow or the pixel count below fails.
    /// </summary>
    private const uint Frame = 0x141A2A;

    /// <summary>
    /// Only the name is passed on, so the assertions live in the partner method. A process of its
    /// own gives the road newly created static managers, with no state left in them by another
    /// road.
    /// </summary>
    [WindowFact]
    public void The_settings_button_of_the_instance_opens_the_window_whose_master_slider_at_6_lowers_the_others_and_whose_closing_writes_the_sound_settings() =>
        RunInAFreshProcess(nameof(Settings_window_in_its_own_process));

    [RestartFact]
    public void Settings_window_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            // Saved before the warrior is created, so the setting is already there when the role
            // enters the town.
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);
            var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);
            // Without this check, a button that showed everywhere would also satisfy the later
            // wait in the instance.
            Assert.False(page.BtnSetting is { SceneObject.ActiveInHierarchy: true }, "the settings button shows in the town");
            SharpeningIsSwitchedThroughTheMenu(page);

            // The HUD shows its settings button in instances only: the gate west of the start leads into one.
            var gate = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr?.ConfigIndex == SampleWorld.MirrorGate), "the mirror gate");
            var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath) as InterActionPanel, "the interaction panel");
            // Each pass either returns the button or steers the player towards the gate and
            // answers null, which asks for another pass. The button counts only when the entity it
            // is offered for has the gate's config id, so a button belonging to something else
            // nearby is not pressed.
            var interact = RunUntil(() =>
            {
                if (panel.mInterBtn is { SceneObject.ActiveInHierarchy: true } shown && GameManager.Instance.GetEntityCfgID(panel.mInterUID) == SampleWorld.MirrorGate)
                {
                    return shown;
                }
                FaceAndReach(player, gate.EntityData!.Pos, 1f);
                return null;
            }, "the interact button at the mirror gate", () => $"the player at {player.EntityData!.Pos}, the gate at {gate.EntityData!.Pos}");
            Click(interact.Transform);
            // The pattern fails for a null button as well as for an inactive one, so the wait
            // simply goes on until the button is shown.
            var button = RunUntil(() => page.BtnSetting is { SceneObject.ActiveInHierarchy: true } shown ? shown : null, "the settings button in the instance",
                () => $"map {GameManager.Instance.GetCurMapId()} of type {GameManager.Instance.GetCurMapType()}");
            Assert.Equal(MapLineHandler.InstanceMapId, GameManager.Instance.GetCurMapId());
            RunFrames(10);
            AssertMoreThanTheGround(Shot("settings-button.png"), Rect(button.Transform), "the settings button");

            Click(button.Transform);
            // The cast comes first, then the pattern: a missing panel, one of another type and a
            // closed window all give null and keep the wait going.
            var window = RunUntil(() => UIManager.Instance.GetUIPanel(SettingWindow.WindowPath) as SettingWindow is { IsOpen: true } w ? w : null, "the settings window");
            RunFrames(10);
            var shot = Shot("settings-window.png");
            // Counts the pixels within 8 of the frame's colour. The bound is strict: a patch of
            // 100 by 100 pixels, 10000 in all, would still fail.
            int frame = Near(shot, Rect(window.Transform.Find("Frame")!), Frame, 8);
            Assert.True(frame > 10000, $"{frame} pixels of the settings window's frame");

            Click(window.Transform.Find("Tabs/Music")!);
            // Single throws unless the window holds exactly one page of this type.
            var sound = window.SettingBaseParams.OfType<SettingMusicParam>().Single();
            var master = RunUntil(() => sound.SliderAllMusic is { SceneObject.ActiveInHierarchy: true } s ? s : null, "the sound page's master slider");
            // Every channel starts at 10, so each one is louder than the 6 chosen next and has to
            // come down.
            Assert.All(sound.Channels, channel => Assert.Equal(10f, channel.Save.volume));
            var track = Rect(master.Transform);
            // Presses six tenths along the track at half its height: a track starting at x 100 and
            // 200 wide is pressed at x 220.
            ClickAt(new Vector2(track.X + (track.Width * 0.6f), track.Y + (track.Height / 2)));
            Shot("settings-sound.png");
            // Compares without tolerance and also fixes the number of channels at four, so the
            // slider has to land on exactly 6.
            Assert.Equal([6f, 6f, 6f, 6f], sound.Channels.Select(channel => channel.Save.volume));
            // The key must still be absent here, or finding it after the closing would not show
            // that the closing wrote it.
            Assert.False(SaveManager.Instance.KeyExists(SoundManager.SettingSaveKey, "Setting", "data"), "the sound settings were written before closing");

            CloseByItsButton(window);
            Assert.True(SaveManager.Instance.KeyExists(SoundManager.SettingSaveKey, "Setting", "data"), "closing the window did not write the sound settings");
        });
    }

    [WindowFact]
    public void Each_row_of_the_battle_page_shows_its_skill_icon() => RunInAFreshProcess(nameof(Battle_page_in_its_own_process));

    [RestartFact]
    public void Battle_page_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var page = AWarriorInTheTownWithoutTheGuide();
            var window = OpenTheSettingsThroughTheMenu(page);

            Click(window.Transform.Find("Tabs/Battle")!);
            var battle = window.SettingBaseParams.OfType<SettingBattleParam>().Single();
            // Waits for at least one active row: on an empty list the check over all rows would
            // pass without testing anything, and rows[0] would throw.
            var rows = RunUntil(() => battle.SkillItemList.Where(row => row.SceneObject.ActiveInHierarchy).ToList() is { Count: > 0 } shown ? shown : null,
                "the battle page's skill rows");
            RunFrames(10);
            var shot = Shot("settings-battle.png");
            var atlas = SkillAtlas.Read();
            Assert.All(rows, row =>
            {
                var icon = row.Transform.Find("Icon")!;
                // The expected colour comes from the icon path of the row's own skill, so the
                // check follows whichever skills the rows show.
                var disc = atlas.DiscColour(row.FirstSkillInfo!.GetSkillIconPath());
                var area = Rect(icon);
                int shown = Near(shot, area, disc);
                // More than a fifth of the icon's rectangle must have that colour: an icon of 50
                // by 50 pixels needs over 500.
                Assert.True(shown > area.Width * area.Height / 5, $"row {row.SceneObject.Name}: {shown} pixels of its icon's colour {disc:X6} in {area}");
                Assert.True(Rect(row.Transform).Contains(area), $"row {row.SceneObject.Name}: its icon {area} leaves the row {Rect(row.Transform)}");
                // Rows whose tag is missing or hidden skip this check.
                if (row.Transform.Find("Des") is { SceneObject.ActiveInHierarchy: true } tag)
                {
                    Assert.False(Rect(tag).IntersectsWith(area), $"row {row.SceneObject.Name}: its ultimate tag {Rect(tag)} covers its icon {area}");
                }
                Assert.Equal(row.FirstSkillInfo.GetSkillName(), row.Transform.Find("Name")!.SceneObject.GetComponent<Label>()!.Value);
            });

            // A press on a row keeps auto battle from its slot.
            var first = rows[0];
            // Read before the press, since a slot already kept from auto battle would pass the
            // later check even if the press did nothing.
            Assert.False(BattleManager.Instance.GetIsForbiddeSkillPos(first.m_posID));
            Click(first.Transform);
            Assert.True(BattleManager.Instance.GetIsForbiddeSkillPos(first.m_posID), $"a press on row {first.SceneObject.Name} left its slot to auto battle");
        });
    }

    [WindowFact]
    public void A_refusal_ticked_on_the_privacy_page_is_still_ticked_when_the_window_opens_again() =>
        RunInAFreshProcess(nameof(Privacy_page_in_its_own_process));

    [RestartFact]
    public void Privacy_page_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var page = AWarriorInTheTownWithoutTheGuide();
            var window = OpenTheSettingsThroughTheMenu(page);

            Click(window.Transform.Find("Tabs/Game")!);
            var privacy = window.SettingBaseParams.OfType<SettingGameParam>().Single();
            var refuseChat = RunUntil(() => privacy.ToggleForbiddeMsg is { SceneObject.ActiveInHierarchy: true } t ? t : null, "the privacy page's private chat switch");
            Assert.False(refuseChat.IsOn);
            Click(refuseChat.Transform);
            Assert.True(refuseChat.IsOn, "a press left the private chat switch off");
            CloseByItsButton(window);

            // The server's answer comes a little after the closing; the next opening shows what it kept.
            RunFrames(30);
            // The window is fetched again, and its page and switches below too, so the checks read
            // what the second opening shows.
            window = OpenTheSettingsThroughTheMenu(page);
            Click(window.Transform.Find("Tabs/Game")!);
            RunFrames(5);
            Shot("settings-privacy-again.png");
            var again = window.SettingBaseParams.OfType<SettingGameParam>().Single();
            Assert.True(again.ToggleForbiddeMsg!.IsOn, "the private chat refusal was off again at the next opening");
            // The friend switch was not pressed, so the kept refusal must not have spread to it.
            Assert.False(again.ToggleForbiddeFriend!.IsOn);
        });
    }

    // A new warrior in the town, the guide switched off so that its tips stay clear of the settings.
    private VexaWorldPage AWarriorInTheTownWithoutTheGuide()
    {
        var roles = LogInAndPickGroup();
        SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
        CreateWarrior(roles);
        // IsType wants exactly this type, so the road stops here if another page is current once
        // the warrior is created.
        return Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);
    }

    private SettingWindow OpenTheSettingsThroughTheMenu(VexaWorldPage page)
    {
        var menuButton = RunUntil(() => page.RightBtnLayout?.Find("JBtnMenu") is { SceneObject.ActiveInHierarchy: true } b ? b : null, "the menu button");
        var menu = RunUntil(() =>
        {
            // Looks for the open menu before pressing, so the menu button is not pressed again
            // once the menu shows its settings button.
            if (Open<HudMenuWidget>(VexaWorldPage.MenuWidgetPath) is { BtnSetting.SceneObject.ActiveInHierarchy: true } open)
            {
                return open;
            }
            Click(menuButton); // the entry's cover takes the pointer until it fades
            return null;
        }, "the menu with its settings button");
        RunFrames(10);
        AssertMoreThanTheGround(Shot("settings-menu.png"), Rect(menu.BtnSetting!.Transform), "the menu's settings button");
        Click(menu.BtnSetting.Transform);
        return RunUntil(() => UIManager.Instance.GetUIPanel(SettingWindow.WindowPath) as SettingWindow is { IsOpen: true } w ? w : null, "the settings window from the menu");
    }

    // In the town the HUD's menu holds the settings: its button opens the window, whose graphics page switches the
    // player's sharpening, and closing the window keeps the switch.
    private void SharpeningIsSwitchedThroughTheMenu(VexaWorldPage page)
    {
        var window = OpenTheSettingsThroughTheMenu(page);
        // The menu must be gone once the window it opened is up.
        Assert.Null(Open<HudMenuWidget>(VexaWorldPage.MenuWidgetPath));

        Click(window.Transform.Find("Tabs/Graph")!);
        var graphics = window.SettingBaseParams.OfType<SettingGraphParam>().Single();
        var sharpening = RunUntil(() => graphics.toggleSGSR is { SceneObject.ActiveInHierarchy: true } t ? t : null, "the graphics page's sharpening switch");
        // The starting value is remembered, not assumed, so the checks hold for either default: if
        // it was on, the setting, the switch, the slider's visibility and the saved value must all
        // be off.
        bool was = GameConfig.UseSGSR;
        Click(sharpening.Transform);
        RunFrames(5);
        Shot("settings-graphics.png");
        Assert.Equal(!was, GameConfig.UseSGSR);
        Assert.Equal(!was, sharpening.IsOn);
        Assert.Equal(!was, graphics.sliderSGSR!.SceneObject.ActiveInHierarchy);

        CloseByItsButton(window);
        // Reads the saved value, not the one in memory, which shows that the choice was written as
        // well as applied.
        Assert.Equal(!was, SaveManager.Instance.Load<bool>(GameConfig.SETTING_SGSR, SettingBaseParam.SaveFolder, SettingBaseParam.SaveFile));
    }

    private void CloseByItsButton(SettingWindow window)
    {
        var close = Rect(window.Transform.Find("Buttons/Close")!);
            ClickAt(new Vector2(close.X + (close.Width / 2), close.Y + (close.Height / 2)));
        // The condition is turned round: null while the window is open keeps the wait going, and
        // the window itself ends it once closed. Callers can therefore read the saved settings
        // straight afterwards.
        RunUntil(() => window.IsOpen ? null : window, "the settings window closed");
    }
}
