namespace Vexa.Client.Views;

/// <summary>A sound request as the sound service reads it.</summary>
public interface I_AudioParam
{
    float DelayTime { get; set; }

    string SoundName { get; set; }

    uint SoundEventID { get; set; }

    /// <summary>Milliseconds.</summary>
    int DurningTime { get; set; }

    /// <summary>Milliseconds already elapsed in the clip.</summary>
    int StartTime { get; set; }

    void Reset();
}
