namespace Vexa.Engine;

/// <summary>One voice the recording output was asked to play: its clip, its latest gain, looping, and whether it was stopped.</summary>
public sealed class AudioVoiceRecord(string clip, float gain, bool loop)
{
    public string Clip { get; } = clip;

    public float Gain { get; internal set; } = gain;

    public bool Loop { get; } = loop;

    public bool Stopped { get; internal set; }
}
