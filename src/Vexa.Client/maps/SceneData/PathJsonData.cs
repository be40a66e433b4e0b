namespace Vexa.Client.Maps;

/// <summary>A patrol path of the scene document, keyed by its path id.</summary>
public sealed class PathJsonData
{
    public int Index;
    public int PathID;
    public int Resolution;

    /// <summary>The patrol runs the points again from the first after the last.</summary>
    public bool IsLoop;
    public string? Desc;
    public CustomVector3? Position;
    public CustomVector3? Rotation;

    /// <summary>The patrol points in order.</summary>
    public List<CustomVector3>? WayPoints;
    public List<CustomWaypoint>? KeyPoints;
}
