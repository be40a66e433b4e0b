namespace ProtoMsg;

/// <summary>
/// Moves positions between the protocol's vector and the engine's: the three components
/// map one to one, with no scaling and no change of axes.
/// </summary>
public static class Vector3Conversions
{
    public static System.Numerics.Vector3 ToNumerics(this Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static Vector3 ToProto(this System.Numerics.Vector3 vector) => new() { X = vector.X, Y = vector.Y, Z = vector.Z };

    /// <summary>Overwrites the three components of an outbound vector that is reused between sends.</summary>
    public static void SetFrom(this Vector3 target, System.Numerics.Vector3 source)
    {
        target.X = source.X;
        target.Y = source.Y;
        target.Z = source.Z;
    }
}
