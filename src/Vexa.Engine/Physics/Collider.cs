namespace Vexa.Engine;

/// <summary>A shape that ray casts can hit; it takes part while its component is active and enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger is seen only by queries that ask for triggers.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The nearest hit of the ray within <paramref name="maxDistance"/>, if any.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);
}
