namespace Vexa.Client.Skills;

/// <summary>A sound clip of a skill timeline: an audio event by name and id.</summary>
public sealed class SoundJson
{
    public string EventName { get; set; } = "";

    public uint SoundEventID { get; set; }

    /// <summary>How long the sound lasts, in milliseconds.</summary>
    public int Duration { get; set; }
}
