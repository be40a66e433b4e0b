namespace ProtoMsg;

/// <summary>The request as scripts make it: the script bridge calls no constructor, so these stand in for the two.</summary>
public sealed partial class AuctionBidReq
{
    /// <summary>An empty request.</summary>
    public static AuctionBidReq New() => new();

    /// <summary>A deep copy of another request.</summary>
    public static AuctionBidReq New(AuctionBidReq other) => new(other);
}
