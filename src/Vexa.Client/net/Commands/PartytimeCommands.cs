using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the partytime.proto messages.</summary>
internal static class PartytimeCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (7800, global::ProtoMsg.QAPlayStartNtf.Descriptor),
        (7801, global::ProtoMsg.QAPlayEndNtf.Descriptor),
        (7802, global::ProtoMsg.QAQestionToUserNtf.Descriptor),
        (7803, global::ProtoMsg.QAUserSelectNtf.Descriptor),
        (7804, global::ProtoMsg.QAAnswerToUserNtf.Descriptor),
        (7805, global::ProtoMsg.QARewardNtf.Descriptor),
        (7806, global::ProtoMsg.PartyTimeHangUpRewardReq.Descriptor),
        (7807, global::ProtoMsg.PartyTimeGuildScoreRewardReq.Descriptor),
        (7808, global::ProtoMsg.PartyTimeGuildScoreSrvReq.Descriptor),
        (7809, global::ProtoMsg.PartyTimeGuildScoreSrvRet.Descriptor),
        (7810, global::ProtoMsg.PartyTimeQADataNtf.Descriptor),
        (7811, global::ProtoMsg.GetPartyTimeDataReq.Descriptor),
    ];
}
