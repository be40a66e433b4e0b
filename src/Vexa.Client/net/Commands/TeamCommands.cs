/*
 * Maps the team command ids to generated protobuf descriptors. The table is plain data, filled
 * once when the static field is initialised; the compiler checks that each message type exists,
 * but nothing here checks that an id is used once.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the team.proto messages.</summary>
internal static class TeamCommands
{
    /// <summary>
    /// The ids run from 6500 to 6540 without a gap. A reply's id cannot be worked out by adding one
    /// to the request's: CreateTeamReq 6502 is followed by CreateTeamRet 6503, but JoinTeamReq 6504
    /// has its JoinTeamRet at 6507, InviteJoinTeamReq 6517 at 6519 and RequestCaptainReq 6526 at
    /// 6529. Names do not settle it either, since GetAllTeamInfoReq 6524 is followed by
    /// GetAllTeamRet. TDSetNeedRobotNtf 6538 belongs to this table although its prefix is that of
    /// the teamdaily messages.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6500, global::ProtoMsg.TeamUserInfo.Descriptor),
        (6501, global::ProtoMsg.TeamInfo.Descriptor),
        (6502, global::ProtoMsg.CreateTeamReq.Descriptor),
        (6503, global::ProtoMsg.CreateTeamRet.Descriptor),
        (6504, global::ProtoMsg.JoinTeamReq.Descriptor),
        (6505, global::ProtoMsg.JoinTeamReqSrv.Descriptor),
        (6506, global::ProtoMsg.AgreeJoinReq.Descriptor),
        (6507, global::ProtoMsg.JoinTeamRet.Descriptor),
        (6508, global::ProtoMsg.SignOutTeamReq.Descriptor),
        (6509, global::ProtoMsg.SignOutTeamRet.Descriptor),
        (6510, global::ProtoMsg.DesOutTeamSrvReq.Descriptor),
        (6511, global::ProtoMsg.GetTeamInfoSrvNtf.Descriptor),
        (6512, global::ProtoMsg.GetTeamInfoSrvReq.Descriptor),
        (6513, global::ProtoMsg.GetTeamInfoSrvRet.Descriptor),
        (6514, global::ProtoMsg.ChangeTeamCaptainReq.Descriptor),
        (6515, global::ProtoMsg.ChangeTeamCaptainRet.Descriptor),
        (6516, global::ProtoMsg.TeamInfoSrvNtf.Descriptor),
        (6517, global::ProtoMsg.InviteJoinTeamReq.Descriptor),
        (6518, global::ProtoMsg.AgreeJoinTeamReq.Descriptor),
        (6519, global::ProtoMsg.InviteJoinTeamRet.Descriptor),
        (6520, global::ProtoMsg.GetTargetTeamInfoReq.Descriptor),
        (6521, global::ProtoMsg.GetTargetTeamInfoRet.Descriptor),
        (6522, global::ProtoMsg.TeamSetPlayIDReq.Descriptor),
        (6523, global::ProtoMsg.TeamSetPlayIDRet.Descriptor),
        (6524, global::ProtoMsg.GetAllTeamInfoReq.Descriptor),
        (6525, global::ProtoMsg.GetAllTeamRet.Descriptor),
        (6526, global::ProtoMsg.RequestCaptainReq.Descriptor),
        (6527, global::ProtoMsg.RequestCaptainReqSrv.Descriptor),
        (6528, global::ProtoMsg.AgreeCaptainReq.Descriptor),
        (6529, global::ProtoMsg.RequestCaptainRet.Descriptor),
        (6530, global::ProtoMsg.KickOutTeamCapReq.Descriptor),
        (6531, global::ProtoMsg.KickOutTeamCapRet.Descriptor),
        (6532, global::ProtoMsg.KickOutTeamRet.Descriptor),
        (6533, global::ProtoMsg.KickOutTeamNtf.Descriptor),
        (6534, global::ProtoMsg.UpdateTeamDescriptionReq.Descriptor),
        (6535, global::ProtoMsg.UpdateTeamDescriptionRet.Descriptor),
        (6536, global::ProtoMsg.UpTeamInfoSrv.Descriptor),
        (6537, global::ProtoMsg.TeamInfoAllNtf.Descriptor),
        (6538, global::ProtoMsg.TDSetNeedRobotNtf.Descriptor),
        (6539, global::ProtoMsg.TeamReSyncReq.Descriptor),
        (6540, global::ProtoMsg.TeamReSyncRet.Descriptor),
    ];
}
