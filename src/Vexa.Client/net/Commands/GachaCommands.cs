using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the gacha.proto messages.</summary>
internal static class GachaCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6850, global::ProtoMsg.GachaMD.Descriptor),
        (6851, global::ProtoMsg.CardLogMD.Descriptor),
        (6860, global::ProtoMsg.GachaIDData.Descriptor),
        (6861, global::ProtoMsg.GachaListByType.Descriptor),
        (6870, global::ProtoMsg.GachaReq.Descriptor),
        (6871, global::ProtoMsg.GachaRet.Descriptor),
        (6872, global::ProtoMsg.SendCardLogSrv.Descriptor),
        (6873, global::ProtoMsg.GetCardLogReq.Descriptor),
        (6874, global::ProtoMsg.GetCardLogRet.Descriptor),
        (6875, global::ProtoMsg.GachaLogNode.Descriptor),
    ];
}
