using System.Globalization;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>The voice player: voice lines by key, each forgotten when it completes or is stopped.</summary>
public sealed class VoiceLogic
{
    public Dictionary<string, VoiceInstance> m_VoiceInstanceDic { get; } = new(StringComparer.Ordinal);

    /// <summary>Starts a voice line on the speaker; (false, null) for an empty text.</summary>
    public (bool Started, string? Key) PlayVoice(string? voice, SceneObject? speaker, Action<string>? onComplete)
    {
        if (string.IsNullOrEmpty(voice))
        {
            return (false, null);
        }

        // The text and the local time ("mm" in the date is the minute); a line started again within the same
        // millisecond gets a running suffix rather than failing on the taken key.
        var stamped = voice + "_" + DateTime.Now.ToString("yyyy-mm-dd-hh:mm:ss:fff", CultureInfo.InvariantCulture);
        var key = stamped;
        for (int again = 1; m_VoiceInstanceDic.ContainsKey(key); again++)
        {
            key = stamped + "_" + again.ToString(CultureInfo.InvariantCulture);
        }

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
