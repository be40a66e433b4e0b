namespace Vexa.Client.Maps;

/// <summary>One wall of an obstacle group.</summary>
public sealed class ObstacleJsonData
{
    /// <summary>1 a box; any other value a capsule.</summary>
    public int Shape;

    /// <summary>Yaw in whole degrees about the vertical axis.</summary>
    public int Rotation;
    public CustomVector3? Center;

    /// <summary>The box size; for a capsule x is the height and y the radius.</summary>
    public CustomVector3? Size;
    public CustomVector3? Position;
}
