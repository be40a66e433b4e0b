using System.Globalization;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>The voice player: voice lines by key, each forgotten when it completes or is stopped.</summary>
public sealed class VoiceLogic
{
    public Dictionary<string, VoiceInstance> m_VoiceInstanceDic { get; } = new(StringComparer.Ordinal);

    /// <summary>Starts a voice line on the speaker; (false, null) for an empty text.</summary>
    /// <exception cref="ArgumentException">A line of the same text started within the same millisecond is playing.</exception>
    public (bool Started, string? Key) PlayVoice(string? voice, SceneObject? speaker, Action<string>? onComplete)
    {
        if (string.IsNullOrEmpty(voice))
        {
            return (false, null);
        }

        // The text and the local time ("mm" in the date is the minute); the same text started again within the same
        // millisecond fails on the taken key before anything of it plays.
        var key = voice + "_" + DateTime.Now.ToString("yyyy-mm-dd-hh:mm:ss:fff", CultureInfo.InvariantCulture);
        var instance = new VoiceInstance(key, voice, speaker, finished =>
        {
            StopVoice(finished);
            onComplete?.Invoke(finished);
        });
        m_VoiceInstanceDic.Add(key, instance);
        instance.PlayVoice();
        return (true, key);
    }

    public void StopVoice(string? key)
    {
        if (key is not null && m_VoiceInstanceDic.Remove(key, out var instance))
        {
            instance.StopVoice();
        }
    }
}
