/*
 * Maps ids between 6350 and 6382 to the descriptors of the auction messages, as the block
 * CommandBlocks.All places after PersonsecretCommands.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the auction.proto messages.</summary>
internal static class AuctionCommands
{
    /// <summary>
    /// Three requests exist twice, plain and with the Srv ending, and the two runs go in opposite
    /// order: AuctionReq 6371 and 6381, AuctionGuildReq 6373 and 6380, AuctionBidReq 6375 and 6379.
    /// Pairing them by position would therefore cross the types.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6350, global::ProtoMsg.AuctionItemMD.Descriptor),
        (6360, global::ProtoMsg.AuctionSubItemMD.Descriptor),
        (6361, global::ProtoMsg.AuctionDivMD.Descriptor),
        (6362, global::ProtoMsg.AuctionItem.Descriptor),
        (6370, global::ProtoMsg.AuctionStartNtf.Descriptor),
        (6371, global::ProtoMsg.AuctionReq.Descriptor),
        (6372, global::ProtoMsg.AuctionItemNtf.Descriptor),
        (6373, global::ProtoMsg.AuctionGuildReq.Descriptor),
        (6374, global::ProtoMsg.AuctionGuildRet.Descriptor),
        (6375, global::ProtoMsg.AuctionBidReq.Descriptor),
        (6376, global::ProtoMsg.AuctionBidRet.Descriptor),
        (6377, global::ProtoMsg.AuctionGuildRewardNtf.Descriptor),
        (6378, global::ProtoMsg.AuctionStarTSrvNtf.Descriptor),
        (6379, global::ProtoMsg.AuctionBidReqSrv.Descriptor),
        (6380, global::ProtoMsg.AuctionGuildReqSrv.Descriptor),
        (6381, global::ProtoMsg.AuctionReqSrv.Descriptor),
        (6382, global::ProtoMsg.AuctionStartGMNtf.Descriptor),
    ];
}
