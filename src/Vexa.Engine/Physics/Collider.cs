using System.Numerics;

namespace Vexa.Engine;

/// <summary>A shape that ray casts and overlap queries can find; it takes part while its component is active and enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger is seen only by queries that ask for triggers.</summary>
    public bool IsTrigger { get; set; }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((Collider)copy).IsTrigger = IsTrigger;
    }

    /// <summary>The nearest hit of the ray within <paramref name="maxDistance"/>, if any.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when it lies inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);
}
