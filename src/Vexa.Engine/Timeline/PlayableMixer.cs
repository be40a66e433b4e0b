namespace Vexa.Engine;

/// <summary>A track's mixer: after the clips' own frames it sees every clip of the track with its weight.</summary>
public abstract class PlayableMixer : PlayableBehaviour
{
    public abstract void Mix(IReadOnlyList<MixerInput> inputs);
}
