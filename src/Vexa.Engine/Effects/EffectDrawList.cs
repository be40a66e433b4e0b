namespace Vexa.Engine;

/// <summary>The particle systems and lines that are active and enabled, for the window host's effect pass.</summary>
internal static class EffectDrawList
{
    public static readonly List<ParticleSystem> Particles = [];

    public static readonly List<LineRenderer> Lines = [];
}
