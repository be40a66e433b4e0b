/*
 * Maps ids between 7040 and 7085 to the descriptors of the guild boss activity's messages;
 * CommandBlocks.All lists this block directly after GveCommands, which is a separate table.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the actgve.proto messages.</summary>
internal static class ActgveCommands
{
    /// <summary>
    /// The ids run in four groups: 7040 to 7041, 7050 to 7052, 7060 to 7068 and 7080 to 7085. Only
    /// the hurt rank (7066, 7067) and the guild data (7084, 7085) have both a Req and a Ret here;
    /// the requests at 7081 to 7083 have no Ret of their own in the table.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (7040, global::ProtoMsg.ActgveGuildMD.Descriptor),
        (7041, global::ProtoMsg.ActgvePlayerMD.Descriptor),
        (7050, global::ProtoMsg.ActgveBossModel.Descriptor),
        (7051, global::ProtoMsg.GVEMonNode.Descriptor),
        (7052, global::ProtoMsg.GveGuildHurt.Descriptor),
        (7060, global::ProtoMsg.ActgveStartSrvNtf.Descriptor),
        (7061, global::ProtoMsg.ActgveEndSrvNtf.Descriptor),
        (7062, global::ProtoMsg.ActgveCreateBossSrv.Descriptor),
        (7063, global::ProtoMsg.ActgveUpBossListSrv.Descriptor),
        (7064, global::ProtoMsg.ActgveBossBeHurtSrv.Descriptor),
        (7065, global::ProtoMsg.ActgveBossSyncHPSrv.Descriptor),
        (7066, global::ProtoMsg.ActgveBossHurtRankReq.Descriptor),
        (7067, global::ProtoMsg.ActgveBossHurtRankRet.Descriptor),
        (7068, global::ProtoMsg.ActgveBossRewardNtf.Descriptor),
        (7080, global::ProtoMsg.ActgvePlayerUpIntSrv.Descriptor),
        (7081, global::ProtoMsg.ActgvePlayerDonateReq.Descriptor),
        (7082, global::ProtoMsg.ActgvePopWinReq.Descriptor),
        (7083, global::ProtoMsg.ActgveGetInfoReq.Descriptor),
        (7084, global::ProtoMsg.ActgveMyGuildDataReq.Descriptor),
        (7085, global::ProtoMsg.ActgveMyGuildDataRet.Descriptor),
    ];
}
