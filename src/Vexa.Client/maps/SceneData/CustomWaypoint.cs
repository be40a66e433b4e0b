namespace Vexa.Client.Maps;

/// <summary>A key point of a patrol path as the editor placed it.</summary>
public sealed class CustomWaypoint
{
    public CustomVector3? position;
    public CustomVector3? tangent;
    public float roll;
}
