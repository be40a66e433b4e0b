/*
 * Checks the log of audio setting changes, which keeps states and parameters in one list by order
 * of setting, holds a limited number of them, and is empty again once a new host starts.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.Audio;

public sealed class AudioSettingsRecorderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void States_and_parameters_are_recorded_in_the_order_they_were_set()
    {
        AudioEvents.SetParameter("Bus_volume", 60f);
        AudioStates.SetState("Bus_volume", "OFF");
        AudioEvents.SetParameter("Music_volume", 0f);

        Assert.Equal(
            [new AudioSettingChange("Bus_volume", null, 60f), new AudioSettingChange("Bus_volume", "OFF", null), new AudioSettingChange("Music_volume", null, 0f)],
            AudioSettingsRecorder.Changes);
    }

    [Fact]
    public void Only_the_latest_changes_are_kept_and_a_new_host_starts_with_none()
    {
        // Sets the values 0 to Kept + 4. The five oldest, 0 to 4, must drop out, which leaves 5
        // first and Kept + 4 last.
        for (var i = 0; i < AudioSettingsRecorder.Kept + 5; i++)
        {
            AudioEvents.SetParameter("UI_volume", i);
        }

        var changes = AudioSettingsRecorder.Changes;
        // The list read above is checked after the new host starts, so it must keep its contents.
        // The class disposes _host once more afterwards, so a second Dispose has to be harmless.
        _host.Dispose();
        using var next = new HeadlessHost();

        Assert.Equal(AudioSettingsRecorder.Kept, changes.Count);
        Assert.Equal(5f, changes[0].Value);
        Assert.Equal(AudioSettingsRecorder.Kept + 4f, changes[^1].Value);
        Assert.Empty(AudioSettingsRecorder.Changes);
    }
}
