using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the rank.proto messages.</summary>
internal static class RankCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (7910, global::ProtoMsg.UpdateRankMetaDataSrvReq.Descriptor),
        (7911, global::ProtoMsg.UpdateRankMetaDataSrvRet.Descriptor),
        (7912, global::ProtoMsg.UpdateRankAwardStatusSrvNtf.Descriptor),
        (7921, global::ProtoMsg.GenericPlayerRankItem.Descriptor),
        (7922, global::ProtoMsg.GetGenericRankDataReq.Descriptor),
        (7923, global::ProtoMsg.GetGenericRankDataRet.Descriptor),
        (7924, global::ProtoMsg.GetGenericRankGetAwardReq.Descriptor),
        (7925, global::ProtoMsg.GetGenericRankGetAwardRet.Descriptor),
    ];
}
