using System.Numerics;

namespace Vexa.Client.UI;

/// <summary>Vector constructors for scripts, which cannot build value types themselves.</summary>
public static class VectorUtils
{
    public static Vector3 V3Set(Vector3 vector, float x, float y, float z) => new(x, y, z);

    public static Vector2 V2Set(Vector2 vector, float x, float y) => new(x, y);
}
