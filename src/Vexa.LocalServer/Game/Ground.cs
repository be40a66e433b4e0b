using System.Numerics;

namespace Vexa.LocalServer.Game;

/// <summary>Distances along the ground: reaches and ranges ignore height, as the map's units stand on it.</summary>
public static class Ground
{
    public static float Distance(Vector3 a, Vector3 b) => MathF.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Z - b.Z) * (a.Z - b.Z)));
}
