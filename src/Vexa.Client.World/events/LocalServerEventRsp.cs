namespace EditorModeTest;

/// <summary>Reply kinds of the local test server.</summary>
public enum LocalServerEventRsp
{
    SwitchMonster = 0,
    AOIMsg = 1,
    PropSyncList = 2,
    BulletCreateRet = 3,
    BulletEndRet = 4,
    RunStageRet = 5,
    RunStageForceEndRet = 6,
    UpdateCusBlackBoard = 7,
}
