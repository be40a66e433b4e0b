namespace Vexa.Engine;

/// <summary>One frame of a playable: the output it writes to.</summary>
public readonly struct FrameData(PlayableOutput output)
{
    public PlayableOutput Output { get; } = output;
}
