using System.Globalization;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>The voice player: voice lines by key, each forgotten when it completes or is stopped.</summary>
public sealed class VoiceLogic
{
    // A running count keeps keys apart; lines started within one clock tick would share a time stamp.
    private long _started;

    public Dictionary<string, VoiceInstance> m_VoiceInstanceDic { get; } = new(StringComparer.Ordinal);

    /// <summary>Starts a voice line on the speaker; (false, null) for an empty text.</summary>
    public (bool Started, string? Key) PlayVoice(string? voice, SceneObject? speaker, Action<string>? onComplete)
    {
        if (string.IsNullOrEmpty(voice))
        {
            return (false, null);
        }

        var key = voice + "_" + (++_started).ToString(CultureInfo.InvariantCulture);
        var instance = new VoiceInstance(key, voice, speaker, finished =>
        {
            StopVoice(finished);
            onComplete?.Invoke(finished);
        });
        m_VoiceInstanceDic[key] = instance;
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
