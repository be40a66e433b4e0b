using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.App;
using Vexa.Client.UI;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The settings window in the running game: the world page's settings entry opens it, the master slider dragged to 6
/// through the pointer lowers the louder channels, and closing writes the sound settings.
/// </summary>
public sealed class SettingsWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-settings-window-" + Guid.NewGuid().ToString("N")))
{
    private const uint Frame = 0x141A2A;

    [WindowFact]
    public void The_settings_entry_opens_the_window_whose_master_slider_at_6_lowers_the_others_and_whose_closing_writes_the_sound_settings() =>
        RunInAFreshProcess(nameof(Settings_window_in_its_own_process));

    [RestartFact]
    public void Settings_window_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, string.Empty, TutorialModule.SkipSettingFile);
            CreateWarrior(roles);
            var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);

            // The HUD shows its settings button in instances only; the sample world has none, so the button's own
            // handler opens the window here.
            Assert.False(page.BtnSetting is { SceneObject.ActiveInHierarchy: true }, "the settings button shows in the town");
            page.OnOpenSetting();
            var window = RunUntil(() => UIManager.Instance.GetUIPanel(SettingWindow.WindowPath) as SettingWindow is { IsOpen: true } w ? w : null, "the settings window");
            RunFrames(10);
            var shot = Shot("settings-window.png");
            int frame = Near(shot, Rect(window.Transform.Find("Frame")!), Frame, 8);
            Assert.True(frame > 10000, $"{frame} pixels of the settings window's frame");

            Click(window.Transform.Find("Tabs/Music")!);
            var sound = window.SettingBaseParams.OfType<SettingMusicParam>().Single();
            var master = RunUntil(() => sound.SliderAllMusic is { SceneObject.ActiveInHierarchy: true } s ? s : null, "the sound page's master slider");
            Assert.All(sound.Channels, channel => Assert.Equal(10f, channel.Save.volume));
            var track = Rect(master.Transform);
            ClickAt(new Vector2(track.X + (track.Width * 0.6f), track.Y + (track.Height / 2)));
            Shot("settings-sound.png");
            Assert.Equal([6f, 6f, 6f, 6f], sound.Channels.Select(channel => channel.Save.volume));
            Assert.False(SaveManager.Instance.KeyExists(SoundManager.SettingSaveKey, "Setting", "data"), "the sound settings were written before closing");

            var close = Rect(window.Transform.Find("Buttons/Close")!);
            ClickAt(new Vector2(close.X + (close.Width / 2), close.Y + (close.Height / 2)));
            RunUntil(() => window.IsOpen ? null : window, "the settings window closed");
            Assert.True(SaveManager.Instance.KeyExists(SoundManager.SettingSaveKey, "Setting", "data"), "closing the window did not write the sound settings");
        });
    }
}
