namespace ProtoMsg;

/// <summary>The request as scripts make it: the script bridge calls no constructor, so these stand in for the two.</summary>
public sealed partial class TalentTreeResetReq
{
    /// <summary>An empty request.</summary>
    public static TalentTreeResetReq New() => new();

    /// <summary>A deep copy of another request.</summary>
    public static TalentTreeResetReq New(TalentTreeResetReq other) => new(other);
}
