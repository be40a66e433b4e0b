using System.Numerics;

namespace Vexa.Engine;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age;

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;

    /// <summary>Edge length of its billboard, in world units.</summary>
    public float Size;

    public Color32 Color;

    /// <summary>Turn of its billboard about the line of sight, in degrees.</summary>
    public float Rotation;
}
