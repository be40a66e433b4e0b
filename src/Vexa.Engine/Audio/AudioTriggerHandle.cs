namespace Vexa.Engine;

/// <summary>
/// A handle on one trigger of the audio project, named by <see cref="Name"/>; empty until named. The audio layer
/// plays no music cues, so a trigger is only kept by name for the scripts that hold it.
/// </summary>
public sealed class AudioTriggerHandle
{
    public string Name = string.Empty;
}
