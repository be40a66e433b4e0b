using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the recharge.proto messages.</summary>
internal static class RechargeCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (2200, global::ProtoMsg.RechargeOrderMD.Descriptor),
        (2201, global::ProtoMsg.UserPayData.Descriptor),
        (2202, global::ProtoMsg.UserPayDataMD.Descriptor),
        (2210, global::ProtoMsg.GetRechargeOrderReq.Descriptor),
        (2211, global::ProtoMsg.GetRechargeOrderRet.Descriptor),
        (2212, global::ProtoMsg.PaySuccessNtf.Descriptor),
        (2213, global::ProtoMsg.RechargeInfoNtf.Descriptor),
        (2214, global::ProtoMsg.FirstPaySignInfoNtf.Descriptor),
        (2215, global::ProtoMsg.FirstPaySignReq.Descriptor),
        (2216, global::ProtoMsg.SmallMonthCardSignReq.Descriptor),
        (2217, global::ProtoMsg.SmallMonthCardInfoNtf.Descriptor),
        (2220, global::ProtoMsg.BattlePassInfoNtf.Descriptor),
        (2221, global::ProtoMsg.BattlePassGetLevelRewardReq.Descriptor),
        (2222, global::ProtoMsg.BattlePassBuyLevelReq.Descriptor),
    ];
}
