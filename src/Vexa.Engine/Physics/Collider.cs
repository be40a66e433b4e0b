using System.Numerics;

namespace Vexa.Engine;

/// <summary>A shape that ray casts and overlap queries can find; it takes part while its component is active and enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger is seen only by queries that ask for triggers.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The broad phase this collider is filed in; null before it joins a loop and after its destruction.</summary>
    internal ColliderGrid? Grid { get; set; }

    /// <summary>When it joined the broad phase, so that query results keep the order the colliders were created in.</summary>
    internal long Order { get; set; }

    /// <summary>The last query that took it, so that a collider filed under several cells is taken once.</summary>
    internal int QueryMark { get; set; }

    internal bool IsMarkedMoved { get; set; }

    internal bool IsWide { get; set; }

    internal (int X0, int Z0, int X1, int Z1)? FiledCells { get; set; }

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

    /// <summary>
    /// An axis-aligned box in world space that holds the whole shape; false for a shape without bounds, which every
    /// query then considers.
    /// </summary>
    public virtual bool TryGetWorldBounds(out Bounds bounds)
    {
        bounds = default;
        return false;
    }

    /// <summary>Tells the broad phase that the shape changed, so that the next query files it anew.</summary>
    protected void ShapeChanged() => Grid?.MarkMoved(this);
}
