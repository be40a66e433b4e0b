namespace Vexa.Engine;

/// <summary>The shape of a navigation obstacle.</summary>
public enum NavObstacleShape
{
    Capsule = 0,
    Box = 1,
}
