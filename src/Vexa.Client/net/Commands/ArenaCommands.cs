/*
 * Maps ids between 7400 and 7426 to the descriptors of the arena messages, from stored rank and
 * log data to requests, replies and notices.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the arena.proto messages.</summary>
internal static class ArenaCommands
{
    /// <summary>
    /// From 7410 to 7419 each listed Req is followed by its Ret at the next id, for example 7416
    /// and 7417 for the fight list. The pattern ends at 7420: ArenaChallengeTargetReq is followed
    /// by ArenaLevelData, so a reply's id cannot be computed as the request's plus one. No entry
    /// uses 7412 or 7413.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (7400, global::ProtoMsg.ArenaRankDataMD.Descriptor),
        (7401, global::ProtoMsg.ArenaLogDataMD.Descriptor),
        (7402, global::ProtoMsg.ArenaRobotInfo.Descriptor),
        (7403, global::ProtoMsg.ArenaRunInfo.Descriptor),
        (7404, global::ProtoMsg.ArenaMyMatchRankItem.Descriptor),
        (7405, global::ProtoMsg.ArenaFightOneLog.Descriptor),
        (7410, global::ProtoMsg.ArenaGetMyBaseInfoReq.Descriptor),
        (7411, global::ProtoMsg.ArenaGetMyBaseInfoRet.Descriptor),
        (7414, global::ProtoMsg.ArenaBuyChallengeTimesReq.Descriptor),
        (7415, global::ProtoMsg.ArenaBuyChallengeTimesRet.Descriptor),
        (7416, global::ProtoMsg.ArenaGetFightListReq.Descriptor),
        (7417, global::ProtoMsg.ArenaGetFightListRet.Descriptor),
        (7418, global::ProtoMsg.ArenaGetMyFightLogReq.Descriptor),
        (7419, global::ProtoMsg.ArenaGetMyFightLogRet.Descriptor),
        (7420, global::ProtoMsg.ArenaChallengeTargetReq.Descriptor),
        (7421, global::ProtoMsg.ArenaLevelData.Descriptor),
        (7422, global::ProtoMsg.ArenaCreateRet.Descriptor),
        (7423, global::ProtoMsg.ArenaNoticeDataNtf.Descriptor),
        (7424, global::ProtoMsg.ArenaGameEndNtf.Descriptor),
        (7425, global::ProtoMsg.ArenaChallengeTargetGameEndNtf.Descriptor),
        (7426, global::ProtoMsg.ArenaAddFightLogNtf.Descriptor),
    ];
}
