namespace Vexa.LocalServer.Game;

/// <summary>The command ids the local game server reads and writes: connection records first, then protocol messages.</summary>
public static class GameCommand
{
    public const ushort ClientVerifyReq = 1;
    public const ushort ClientVerifySucceedRet = 2;
    public const ushort ClientVerifyFailedRet = 3;
    public const ushort HeartBeat = 4;
    public const ushort UserDuplicateLoginNotify = 24;
    public const ushort RpcRecord = 58;

    /// <summary>A message the server sends for one entity, in an RPC envelope.</summary>
    public const ushort RpcMsg = 1001;

    public const ushort SendChatMsgReq = 3521;
    public const ushort GmCmdReq = 3610;
    public const ushort GmCmdAck = 3611;
    public const ushort ChatMsgNotice = 3523;
    public const ushort AllSkillNotice = 3821;
    public const ushort HurtNodeMsg = 5204;
    public const ushort SkillTarsMsg = 5210;
    public const ushort PreSkillUseReq = 5231;
    public const ushort PreSkillUseInputReq = 5232;
    public const ushort PreSkillUseInputCancelReq = 5233;
    public const ushort SkillQuitReq = 5235;
    public const ushort CDUpdateNotice = 5250;
    public const ushort SkillUseRet = 5255;
    public const ushort SkillEndRet = 5256;
    public const ushort PreSkillUseInputRet = 5264;
    public const ushort RuntimeSyncRet = 5254;
    public const ushort BuffCreateRet = 5257;
    public const ushort BuffEndRet = 5258;
    public const ushort RunStageRet = 5253;
    public const ushort BulletCreateRet = 5259;
    public const ushort BulletEndRet = 5260;
    public const ushort PassiveSkillUseRet = 5261;
    public const ushort AoiMsg = 4803;
    public const ushort PropSyncList = 4804;
    public const ushort UserCurEffNotify = 4004;
    public const ushort CurEffOverReq = 4005;
    public const ushort UserMainDataNotify = 4806;
    public const ushort MapPreloadNotice = 4821;
    public const ushort EnterSpaceNtf = 4822;
    public const ushort ClientInsReadyReq = 4830;
    public const ushort SpaceLoadEndNtf = 4831;
    public const ushort MoveMsg2 = 4841;
    public const ushort ServerTimeReq = 4842;
    public const ushort ServerTimeRet = 4843;
    public const ushort InterRet = 4001;
    public const ushort LobbyServiceReq = 5415;
    public const ushort MapChangeReq = 4824;
    public const ushort MapChangeRet = 4825;
    public const ushort LeaveInstanceReq = 4866;
    public const ushort MapLinesReq = 4851;
    public const ushort MapLinesRet = 4852;
    public const ushort ServerSetPosNtf = 4882;
    /// <summary>A result message; an unrequested one is a notice whose code names its text.</summary>
    public const ushort MsgRet = 1020;
    public const ushort RoleReviveReq = 4844;
    public const ushort RoleReviveRet = 4845;
    public const ushort WTaskGetAllInfoRet = 7517;
    public const ushort WTaskPointNtf = 7518;
    public const ushort UserSettingBatchReq = 9007;
    public const ushort UserSettingBatchRet = 9008;
    public const ushort TaskMD = 5400;

    /// <summary>A push of the player's records.</summary>
    public const ushort DBUpUserDatasReq = 2014;
    public const ushort NoticeTasks = 5423;
    public const ushort AcceptTaskReq = 5425;
    public const ushort AcceptTaskAck = 5426;
    public const ushort SubmitTaskReq = 5429;
    public const ushort SubmitTaskAck = 5430;
    public const ushort TaskPropgressChange = 5434;
    public const ushort TaskRewardNtf = 5453;
    public const ushort RingTaskNtf = 5450;
    public const ushort PartnerConcretizeReq = 5813;
    public const ushort PartnerConcretizeRet = 5814;
    public const ushort GuideSignSetReq = 9025;
    public const ushort GuideSignSetRet = 9026;
}
