namespace Vexa.Engine;

/// <summary>The authored settings of a particle system, as a template gives them.</summary>
public sealed class ParticleSettings
{
    public float Duration { get; init; } = 5f;

    public bool Loop { get; init; } = true;

    public float StartDelay { get; init; }

    public float StartLifetime { get; init; } = 5f;

    public float StartSpeed { get; init; } = 1f;

    public float StartSize { get; init; } = 0.2f;

    public Color32 StartColor { get; init; } = Color32.White;

    public float SimulationSpeed { get; init; } = 1f;

    /// <summary>Particles emitted at once when each cycle begins.</summary>
    public int Burst { get; init; }

    /// <summary>Particles emitted per second over each cycle.</summary>
    public float RateOverTime { get; init; } = 10f;

    public int MaxParticles { get; init; } = 100;

    public bool PlayOnAwake { get; init; } = true;
}
