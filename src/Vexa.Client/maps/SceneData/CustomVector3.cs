using System.Numerics;

namespace Vexa.Client.Maps;

/// <summary>A vector of the scene document: a world position in metres (y up), or Euler angles in degrees where a field says so.</summary>
public sealed class CustomVector3
{
    public float x;
    public float y;
    public float z;

    /// <summary>The engine vector of the three values, as written.</summary>
    public Vector3 Convert() => new(x, y, z);
}
