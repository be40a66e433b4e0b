namespace ProtoMsg;

/// <summary>The request as scripts make it: the script bridge calls no constructor, so these stand in for the two.</summary>
public sealed partial class WorldLevelConfirmReport
{
    /// <summary>An empty request.</summary>
    public static WorldLevelConfirmReport New() => new();

    /// <summary>A deep copy of another request.</summary>
    public static WorldLevelConfirmReport New(WorldLevelConfirmReport other) => new(other);
}
