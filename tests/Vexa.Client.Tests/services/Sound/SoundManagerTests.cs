/*
 * Checks what the sound service does with saved settings at start-up and when the application
 * pauses. Each test needs its save folder and headless host before SoundManager.Init runs, and
 * saved mutes must be written before that call, because Init is what applies them. The outcome is
 * read from the global audio states, where "OFF" means muted, or from the gain of the voice that
 * was played.
 */
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Sound;

[Collection(SharedStateCollection.Name)]
public sealed class SoundManagerTests
{
    /// <summary>saved: the saved mute of "SettingAllMusic" ("" = not saved). Expected state of the all-sound group.</summary>
    [Theory]
    [InlineData("", true, "OFF")]
    [InlineData("", false, "ON")]
    [InlineData("audible", true, "OFF")]
    [InlineData("audible", false, "ON")]
    [InlineData("muted", true, "OFF")]
    [InlineData("muted", false, "OFF")]
    public void Pausing_mutes_all_sound_and_resuming_gives_back_the_saved_mute(string saved, bool pause, string expected)
    {
        using var folder = new DataFolderScope();
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        SaveManager.Instance.Init("Vexas/");
        if (saved != "")
        {
            SaveSettings(new() { ["SettingAllMusic"] = new SettingSave { isMute = saved == "muted", volume = 3f } });
        }

        SoundManager.Instance.Init();
        // The opposite call goes first, so the checked call is a real change of state. With a
        // saved mute, pausing and then resuming must end at "OFF", not "ON".
        SoundManager.Instance.SetApplicationPauseMusic(!pause);
        SoundManager.Instance.SetApplicationPauseMusic(pause);

        Assert.Equal(expected, AudioStates.GetState("Bus_volume"));
    }

    [Fact]
    public void Start_up_applies_the_saved_mute_of_each_category_and_unmutes_the_unsaved_ones()
    {
        using var folder = new DataFolderScope();
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        SaveManager.Instance.Init("Vexas/");
        SaveSettings(new()
        {
            ["SettingBackgroundMusic"] = new SettingSave { isMute = true },
            ["SettingSysteamMusic"] = new SettingSave { isMute = false },
        });

        SoundManager.Instance.Init();

        Assert.Equal("ON", AudioStates.GetState("Bus_volume"));
        // The background music setting drives Music_volume. Amb_volume has no saved entry here and
        // so comes up "ON".
        Assert.Equal("OFF", AudioStates.GetState("Music_volume"));
        Assert.Equal("ON", AudioStates.GetState("UI_volume"));
        Assert.Equal("ON", AudioStates.GetState("Amb_volume"));
        Assert.True(SoundManager.Instance.MusicSettingSaveDic["SettingBackgroundMusic"].isMute);
    }

    [Fact]
    public void Start_up_hears_the_listener_s_own_sounds_at_full_output_bus_volume()
    {
        // The bed is built without Started, which leaves room to change the listener's volume
        // before the service initialises.
        using var bed = new SoundBed(new SoundEventSpec("UI", "Play_Click", 1));
        var listener = GlobalModules.Instance.GlobalListener!.SceneObject;
        try
        {
            // The listener is passed as both objects, so this sets how loudly it hears itself.
            // Init must bring the 0.2 back to 1, or the click would play at a lower gain.
            AudioEvents.SetOutputBusVolume(listener, listener, 0.2f);

            bed.Started();
            bed.Sound.PlaySound("Click");

            Assert.Equal(1f, Assert.Single(bed.Output.Voices).Gain);
        }
        finally
        {
            // Runs before the bed is disposed, and also when an assertion fails, so the listener
            // does not outlast the test.
            GlobalModules.Existing?.DestroySelf();
        }
    }

    /// <summary>
    /// Saves under the service's own key, folder and file constants, so that Init finds the
    /// settings.
    /// </summary>
    private static void SaveSettings(Dictionary<string, SettingSave> settings) =>
        SaveManager.Instance.Save(SoundManager.SettingSaveKey, settings, SoundManager.SettingFolder, SoundManager.SettingFile);
}
