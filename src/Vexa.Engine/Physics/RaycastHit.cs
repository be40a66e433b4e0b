using System.Numerics;

namespace Vexa.Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The point of contact in world space.</summary>
    public Vector3 Point { get; set; }

    /// <summary>The surface normal at the point, in world space.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>The distance from the ray's origin.</summary>
    public float Distance { get; set; }

    /// <summary>The collider that was hit; null in an empty record.</summary>
    public Collider? Collider { get; set; }
}
