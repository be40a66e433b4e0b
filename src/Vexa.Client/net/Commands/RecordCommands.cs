using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the record.proto messages.</summary>
internal static class RecordCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6900, global::ProtoMsg.LotteryCardListReq.Descriptor),
        (6901, global::ProtoMsg.LotteryCardListResp.Descriptor),
        (6902, global::ProtoMsg.LotteryCard.Descriptor),
        (6903, global::ProtoMsg.RequestPagination.Descriptor),
    ];
}
