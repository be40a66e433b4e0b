using System.Numerics;

namespace Vexa.Engine;

/// <summary>The answer of a point query on the navigation grid: the point found, how far it lies and in which area.</summary>
public struct NavMeshHit
{
    public Vector3 Position { get; set; }

    public float Distance { get; set; }

    /// <summary>The bit of the area the point lies in.</summary>
    public int Mask { get; set; }

    public bool Hit { get; set; }
}
