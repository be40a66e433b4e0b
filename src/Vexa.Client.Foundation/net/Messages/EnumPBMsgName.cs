namespace Vexa.Client.Net;

/// <summary>The names of the per-entity RPC messages, in the order of the controllers' message table.</summary>
public enum EnumPBMsgName
{
    BuffCreateRet = 0,
    BuffEndRet = 1,
    RuntimeSyncRet = 2,
    SkillUseRet = 3,
    RunBlackRet = 4,
    SkillEndRet = 5,
    SkillQuitReq = 6,
    BulletCreateRet = 7,
    BulletEndRet = 8,
    ChangeDeadState = 9,
    RoleReviveRet = 10,
    PassiveSkillUseRet = 11,
    PassiveSkillEndRet = 12,
    InterRet = 13,
    RunStageRet = 14,
    CDUpdateNotice = 15,
    RunStageForceEndRet = 16,
}
