namespace Vexa.Engine;

/// <summary>One posted event while it plays: its voice on the output, the time left, a fade in progress and who hears its end.</summary>
internal sealed class PlayingSound(uint id, AudioEventDefinition definition, SceneObject? owner, Action<uint>? onEnd)
{
    public uint Id { get; } = id;

    public AudioEventDefinition Definition { get; } = definition;

    public SceneObject? Owner { get; } = owner;

    public Action<uint>? OnEnd { get; } = onEnd;

    public int Voice { get; set; } = -1;

    public double Remaining { get; set; }

    public float FadeTotal { get; set; }

    public float FadeLeft { get; set; }

    public bool Fading => FadeTotal > 0f;
}
