using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the gve.proto messages.</summary>
internal static class GveCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (7000, global::ProtoMsg.GVEGuildMD.Descriptor),
        (7003, global::ProtoMsg.GVEBonus.Descriptor),
        (7004, global::ProtoMsg.GuildHurtList.Descriptor),
        (7005, global::ProtoMsg.GuildHurt.Descriptor),
        (7006, global::ProtoMsg.GVEMonSel.Descriptor),
        (7007, global::ProtoMsg.GuildGVEData.Descriptor),
        (7008, global::ProtoMsg.MemberGVEData.Descriptor),
        (7010, global::ProtoMsg.GVEBossCreate.Descriptor),
        (7011, global::ProtoMsg.GVEBossCreateSet.Descriptor),
        (7012, global::ProtoMsg.GVEBossCreateList.Descriptor),
        (7013, global::ProtoMsg.GVEDonateReq.Descriptor),
        (7014, global::ProtoMsg.GVEDonateRet.Descriptor),
        (7015, global::ProtoMsg.GVEActMsgReq.Descriptor),
        (7016, global::ProtoMsg.GVEBossHurtSortReq.Descriptor),
        (7017, global::ProtoMsg.GVEMyGuildDataReq.Descriptor),
        (7018, global::ProtoMsg.GVEMyGuildDataRet.Descriptor),
        (7020, global::ProtoMsg.GVEBossBeHurtNtf.Descriptor),
        (7021, global::ProtoMsg.GVEBossBeDeadNtf.Descriptor),
        (7022, global::ProtoMsg.GVEBossGuildNtf.Descriptor),
        (7023, global::ProtoMsg.GVEBossHPNtf.Descriptor),
        (7024, global::ProtoMsg.GVEStartI2S.Descriptor),
        (7025, global::ProtoMsg.GVEDonateNtf.Descriptor),
        (7026, global::ProtoMsg.GVEClientGetNtf.Descriptor),
        (7027, global::ProtoMsg.GVEBossListNtf.Descriptor),
        (7028, global::ProtoMsg.GVEBossHurtSortRet1.Descriptor),
        (7029, global::ProtoMsg.GVEBossRewardNtf.Descriptor),
        (7030, global::ProtoMsg.GVEEndNtf.Descriptor),
        (7031, global::ProtoMsg.GVEGetBounsNtf.Descriptor),
        (7032, global::ProtoMsg.GVEModel.Descriptor),
        (7033, global::ProtoMsg.GVEMonsterModel.Descriptor),
    ];
}
