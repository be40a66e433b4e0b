namespace ProtoMsg;

/// <summary>The market query as scripts make it: the script bridge calls no constructor, so these stand in for the two.</summary>
public sealed partial class BankQueryListReq
{
    /// <summary>An empty query.</summary>
    public static BankQueryListReq New() => new();

    /// <summary>A deep copy of another query.</summary>
    public static BankQueryListReq New(BankQueryListReq other) => new(other);
}
