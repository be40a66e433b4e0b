using System.Numerics;

namespace Vexa.Engine;

/// <summary>An axis-aligned box by its centre and half sizes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    /// <summary>The same box grown by <paramref name="amount"/> in every dimension (half of it on each side).</summary>
    public Bounds Expanded(float amount) => this with { Extents = Extents + new Vector3(amount / 2f) };
}
