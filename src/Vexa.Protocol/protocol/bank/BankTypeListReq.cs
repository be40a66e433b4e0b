namespace ProtoMsg;

/// <summary>The market query as scripts make it: the script bridge calls no constructor, so these stand in for the two.</summary>
public sealed partial class BankTypeListReq
{
    /// <summary>An empty query.</summary>
    public static BankTypeListReq New() => new();

    /// <summary>A deep copy of another query.</summary>
    public static BankTypeListReq New(BankTypeListReq other) => new(other);
}
