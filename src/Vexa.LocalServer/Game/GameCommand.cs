/*
 * Gives each message of the game connection a ushort number that can be compared with
 * GameFrame.Cmd or passed to GameFrameCodec.Encode, which writes it as the two bytes after the
 * flags byte. Each value is a constant cast from one of two enums, so a renumbered enum member
 * carries through at the next build, and a value beyond 65535 fails to compile instead of
 * wrapping. Both enums feed the same two-byte field, so a number used in both lists could not be
 * told apart by the command id alone. The class holds no state and needs no order of calls.
 */
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The command ids the local game server reads and writes: connection records first, then protocol messages, whose
/// ids come from the lists the client reads too (<see cref="ConnectionMsgID"/> and <see cref="MsgIDEnum"/>).
/// </summary>
public static class GameCommand
{
    /// <summary>
    /// Until ConnectionTicket.Verified is called for it, a connection stays in the unverified list
    /// of ConnectionCaps, the first place searched for one to close when a cap is full.
    /// </summary>
    public const ushort ClientVerifyReq = (ushort)ConnectionMsgID.ClientVerifyReq;
    /// <summary>
    /// Success and failure have ids of their own, so the command id tells the outcome before the
    /// payload is parsed.
    /// </summary>
    public const ushort ClientVerifySucceedRet = (ushort)ConnectionMsgID.ClientVerifySucceedRet;
    public const ushort ClientVerifyFailedRet = (ushort)ConnectionMsgID.ClientVerifyFailedRet;
    /// <summary>
    /// A frame with an empty payload is the 6 header bytes with a length field of 2, the least
    /// GameFrameCodec accepts; 10 payload bytes make it 12, in a frame of 16.
    /// </summary>
    public const ushort HeartBeat = (ushort)ConnectionMsgID.HeartBeat;
    public const ushort UserDuplicateLoginNotify = (ushort)ConnectionMsgID.UserDuplicateLoginNotify;
    /// <summary>
    /// Comes from the connection list, unlike RpcMsg below, which comes from the protocol list.
    /// Both are plain ushorts, so mixing them up compiles without a warning.
    /// </summary>
    public const ushort RpcRecord = (ushort)ConnectionMsgID.RPCMsg;

    /// <summary>A message the server sends for one entity, in an RPC envelope.</summary>
    public const ushort RpcMsg = (ushort)MsgIDEnum.RpcMsgID;

    /// <summary>
    /// From here on the constants drop the ID suffix that the MsgIDEnum members carry.
    /// </summary>
    public const ushort SendChatMsgReq = (ushort)MsgIDEnum.SendChatMsgReqID;
    public const ushort GmCmdReq = (ushort)MsgIDEnum.GmCmdReqID;
    public const ushort GmCmdAck = (ushort)MsgIDEnum.GmCmdAckID;
    public const ushort ChatMsgNotice = (ushort)MsgIDEnum.ChatMsgNoticeID;
    public const ushort AllSkillNotice = (ushort)MsgIDEnum.AllSkillNoticeID;
    public const ushort HurtNodeMsg = (ushort)MsgIDEnum.HurtNodeMsgID;
    public const ushort SkillTarsMsg = (ushort)MsgIDEnum.SkillTarsMsgID;
    public const ushort PreSkillUseReq = (ushort)MsgIDEnum.PreSkillUseReqID;
    public const ushort PreSkillUseInputReq = (ushort)MsgIDEnum.PreSkillUseInputReqID;
    public const ushort PreSkillUseInputCancelReq = (ushort)MsgIDEnum.PreSkillUseInputCancelReqID;
    public const ushort SkillQuitReq = (ushort)MsgIDEnum.SkillQuitReqID;
    public const ushort CDUpdateNotice = (ushort)MsgIDEnum.CDUpdateNoticeID;
    /// <summary>
    /// A Ret here need not have a Req of the same stem: the skill requests above are PreSkillUseReq
    /// and its input variants, and there is no SkillUseReq.
    /// </summary>
    public const ushort SkillUseRet = (ushort)MsgIDEnum.SkillUseRetID;
    public const ushort SkillEndRet = (ushort)MsgIDEnum.SkillEndRetID;
    public const ushort PreSkillUseInputRet = (ushort)MsgIDEnum.PreSkillUseInputRetID;
    public const ushort RuntimeSyncRet = (ushort)MsgIDEnum.RuntimeSyncRetID;
    public const ushort BuffCreateRet = (ushort)MsgIDEnum.BuffCreateRetID;
    public const ushort BuffEndRet = (ushort)MsgIDEnum.BuffEndRetID;
    public const ushort RunStageRet = (ushort)MsgIDEnum.RunStageRetID;
    public const ushort BulletCreateRet = (ushort)MsgIDEnum.BulletCreateRetID;
    public const ushort BulletEndRet = (ushort)MsgIDEnum.BulletEndRetID;
    public const ushort PassiveSkillUseRet = (ushort)MsgIDEnum.PassiveSkillUseRetID;
    /// <summary>
    /// The id for an AOIMsg, such as the one FieldPartners.Step fills with updates for partners
    /// that walked and leaves for those whose time is over.
    /// </summary>
    public const ushort AoiMsg = (ushort)MsgIDEnum.AOIMsgID;
    public const ushort PropSyncList = (ushort)MsgIDEnum.PropSyncListID;
    /// <summary>
    /// Inside this class the bare name means this number, not the ProtoMsg message type that
    /// ElderScene.Due returns. The effect id 900003 travels in that message's payload and is no
    /// command id.
    /// </summary>
    public const ushort UserCurEffNotify = (ushort)MsgIDEnum.UserCurEffNotifyID;
    public const ushort CurEffOverReq = (ushort)MsgIDEnum.CurEffOverReqID;
    public const ushort UserMainDataNotify = (ushort)MsgIDEnum.UserMainDataNotifyID;
    public const ushort RepeatedPropSyncList = (ushort)MsgIDEnum.RepeatedPropSyncListID;
    public const ushort ItemUseReq = (ushort)MsgIDEnum.ItemUseReqID;
    public const ushort ItemUseSrv = (ushort)MsgIDEnum.ItemUseSrvID;
    public const ushort UseItemCDInfoNtf = (ushort)MsgIDEnum.UseItemCDInfoNtfID;
    public const ushort DelItemReq = (ushort)MsgIDEnum.DelItemReqID;
    public const ushort DelItemRet = (ushort)MsgIDEnum.DelItemRetID;
    public const ushort MapPreloadNotice = (ushort)MsgIDEnum.MapPreloadNoticeID;
    public const ushort EnterSpaceNtf = (ushort)MsgIDEnum.EnterSpaceNtfID;
    public const ushort ClientInsReadyReq = (ushort)MsgIDEnum.ClientInsReadyReqID;
    public const ushort SpaceLoadEndNtf = (ushort)MsgIDEnum.SpaceLoadEndNtfID;
    public const ushort MoveMsg2 = (ushort)MsgIDEnum.MoveMsg2ID;
    public const ushort ServerTimeReq = (ushort)MsgIDEnum.ServerTimeReqID;
    public const ushort ServerTimeRet = (ushort)MsgIDEnum.ServerTimeRetID;
    public const ushort InterRet = (ushort)MsgIDEnum.InterRetID;
    public const ushort LobbyServiceReq = (ushort)MsgIDEnum.LobbyServiceReqID;
    public const ushort BreakInterReq = (ushort)MsgIDEnum.BreakInterReqID;
    public const ushort MapChangeReq = (ushort)MsgIDEnum.MapChangeReqID;
    public const ushort MapChangeRet = (ushort)MsgIDEnum.MapChangeRetID;
    public const ushort LeaveInstanceReq = (ushort)MsgIDEnum.LeaveInstanceReqID;
    public const ushort MapLinesReq = (ushort)MsgIDEnum.MapLinesReqID;
    public const ushort MapLinesRet = (ushort)MsgIDEnum.MapLinesRetID;
    public const ushort ServerMapLoadInfo = (ushort)MsgIDEnum.ServerMapLoadInfoID;
    /// <summary>
    /// The enum spells this suffix NTF in capitals, unlike EnterSpaceNtfID and the other notices.
    /// </summary>
    public const ushort ServerSetPosNtf = (ushort)MsgIDEnum.ServerSetPosNTFID;
    /// <summary>A result message; an unrequested one is a notice whose code names its text.</summary>
    public const ushort MsgRet = (ushort)MsgIDEnum.MsgRetID;
    /// <summary>The player's death or revival, told to its own client as an RPC of its entity.</summary>
    public const ushort ChangeDeadState = (ushort)MsgIDEnum.ChangeDeadStateID;
    public const ushort RoleReviveReq = (ushort)MsgIDEnum.RoleReviveReqID;
    public const ushort RoleReviveRet = (ushort)MsgIDEnum.RoleReviveRetID;
    public const ushort WTaskGetAllInfoRet = (ushort)MsgIDEnum.WTaskGetAllInfoRetID;
    public const ushort WTaskPointNtf = (ushort)MsgIDEnum.WTaskPointNtfID;
    public const ushort UserSettingBatchReq = (ushort)MsgIDEnum.UserSettingBatchReqID;
    public const ushort UserSettingBatchRet = (ushort)MsgIDEnum.UserSettingBatchRetID;
    public const ushort TaskMD = (ushort)MsgIDEnum.TaskMDID;

    /// <summary>A push of the player's records.</summary>
    public const ushort DBUpUserDatasReq = (ushort)MsgIDEnum.DBUpUserDatasReqID;
    public const ushort NoticeTasks = (ushort)MsgIDEnum.NoticeTasksID;
    public const ushort AcceptTaskReq = (ushort)MsgIDEnum.AcceptTaskReqID;
    /// <summary>
    /// Task answers end in Ack, as GmCmdAck does, while most other answers end in Ret, so search
    /// for both suffixes when tracing a request to its answer.
    /// </summary>
    public const ushort AcceptTaskAck = (ushort)MsgIDEnum.AcceptTaskAckID;
    public const ushort SubmitTaskReq = (ushort)MsgIDEnum.SubmitTaskReqID;
    public const ushort SubmitTaskAck = (ushort)MsgIDEnum.SubmitTaskAckID;
    /// <summary>
    /// The spelling follows the enum member, and the right-hand side compiles only with it.
    /// </summary>
    public const ushort TaskPropgressChange = (ushort)MsgIDEnum.TaskPropgressChangeID;
    public const ushort TaskRewardNtf = (ushort)MsgIDEnum.TaskRewardNtfID;
    public const ushort RingTaskNtf = (ushort)MsgIDEnum.RingTaskNtfID;
    public const ushort PartnerConcretizeReq = (ushort)MsgIDEnum.PartnerConcretizeReqID;
    public const ushort PartnerConcretizeRet = (ushort)MsgIDEnum.PartnerConcretizeRetID;
    public const ushort PartnerSwitchEndTimeNtf = (ushort)MsgIDEnum.PartnerSwitchEndTimeNtfID;
    /// <summary>
    /// Nothing in the code ties a request's id to its answer's: they are two separate enum members,
    /// so a change to one has to be matched in the other by hand.
    /// </summary>
    public const ushort GuideSignSetReq = (ushort)MsgIDEnum.GuideSignSetReqID;
    public const ushort GuideSignSetRet = (ushort)MsgIDEnum.GuideSignSetRetID;
}
