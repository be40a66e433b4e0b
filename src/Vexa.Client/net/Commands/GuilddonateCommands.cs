using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the guilddonate.proto messages.</summary>
internal static class GuilddonateCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6626, global::ProtoMsg.GuildDonateMD.Descriptor),
        (6627, global::ProtoMsg.GuildDonateCurGetModel.Descriptor),
        (6628, global::ProtoMsg.GuildDonateOrderModel.Descriptor),
        (6629, global::ProtoMsg.GuildDonateOrder.Descriptor),
        (6630, global::ProtoMsg.GuildDonateSubmitReq.Descriptor),
        (6631, global::ProtoMsg.GuildDonateSubmitRet.Descriptor),
        (6632, global::ProtoMsg.RefreshGuildDonateOrderReq.Descriptor),
        (6633, global::ProtoMsg.RefreshGuildDonateOrderRet.Descriptor),
        (6634, global::ProtoMsg.GetGuildDonateCountRewardReq.Descriptor),
        (6635, global::ProtoMsg.GetGuildDonateCountRewardRet.Descriptor),
    ];
}
