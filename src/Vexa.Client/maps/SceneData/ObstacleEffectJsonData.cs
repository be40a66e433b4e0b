namespace Vexa.Client.Maps;

/// <summary>One wall effect of an obstacle group.</summary>
public sealed class ObstacleEffectJsonData
{
    /// <summary>Yaw in degrees about the vertical axis.</summary>
    public int Rotation;
    public CustomVector3? Position;
    public CustomVector3? Scale;

    /// <summary>The effect template; empty for the default wall effect.</summary>
    public string? Path;
}
