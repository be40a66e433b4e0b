using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>A sound request from logic to a view; its maker refills it for each use.</summary>
public sealed class AudioParam : I_AudioParam
{
    public float DelayTime { get; set; }

    public string SoundName { get; set; } = string.Empty;

    public uint SoundEventID { get; set; }

    public int DurningTime { get; set; }

    public int StartTime { get; set; }

    /// <summary>Fills the request from a sound clip of a skill timeline.</summary>
    public void Init(SoundJson soundJson, int startTime, float delayTime)
    {
        Reset();
        SoundName = soundJson.EventName ?? string.Empty;
        DelayTime = delayTime;
        DurningTime = soundJson.Duration;
        StartTime = startTime;
        SoundEventID = soundJson.SoundEventID;
    }

    /// <summary>Clears the request; the event id stays.</summary>
    public void Reset()
    {
        DelayTime = 0;
        SoundName = string.Empty;
        DurningTime = 0;
        StartTime = 0;
    }
}
