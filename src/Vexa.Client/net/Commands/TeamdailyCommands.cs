/*
 * Maps command ids 6400 to 6417, without gaps, to generated protobuf descriptors, as a constant
 * table that is filled once and holds no logic.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the teamdaily.proto messages.</summary>
internal static class TeamdailyCommands
{
    /// <summary>
    /// Spellings such as TDStartChanllengeReq and TDChallangeWindowReq are those of the generated
    /// classes and must stay as they are for the build to succeed. Each Ret directly follows its
    /// Req, as 6410 and 6411, while TDCaptainNewRoomReqSrv 6413 has no Ret in this table.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6400, global::ProtoMsg.TDReviveReq.Descriptor),
        (6401, global::ProtoMsg.TDReviveRet.Descriptor),
        (6402, global::ProtoMsg.TDGameStartNtf.Descriptor),
        (6403, global::ProtoMsg.TDLevelDataNtf.Descriptor),
        (6404, global::ProtoMsg.TDGameEndNtf.Descriptor),
        (6405, global::ProtoMsg.TDOpenChallengeReq.Descriptor),
        (6406, global::ProtoMsg.TDOpenChallengeRet.Descriptor),
        (6407, global::ProtoMsg.TDEntryOpenNtf.Descriptor),
        (6408, global::ProtoMsg.TDStartChanllengeReq.Descriptor),
        (6409, global::ProtoMsg.TDStartChanllengeRet.Descriptor),
        (6410, global::ProtoMsg.TDMemberJoinReq.Descriptor),
        (6411, global::ProtoMsg.TDMemberJoinRet.Descriptor),
        (6412, global::ProtoMsg.TDMemberJoinNtf.Descriptor),
        (6413, global::ProtoMsg.TDCaptainNewRoomReqSrv.Descriptor),
        (6414, global::ProtoMsg.TDCaptainStartReq.Descriptor),
        (6415, global::ProtoMsg.TDCaptainStartRet.Descriptor),
        (6416, global::ProtoMsg.TDChallangeWindowReq.Descriptor),
        (6417, global::ProtoMsg.TDChallangeWindowRet.Descriptor),
    ];
}
