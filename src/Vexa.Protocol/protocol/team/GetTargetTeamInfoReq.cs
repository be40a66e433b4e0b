namespace ProtoMsg;

/// <summary>The target-team query as scripts make it: the script bridge calls no constructor, so these stand in for the two.</summary>
public sealed partial class GetTargetTeamInfoReq
{
    /// <summary>An empty query.</summary>
    public static GetTargetTeamInfoReq New() => new();

    /// <summary>A deep copy of another query.</summary>
    public static GetTargetTeamInfoReq New(GetTargetTeamInfoReq other) => new(other);
}
