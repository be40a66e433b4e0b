namespace EditorModeTest;

/// <summary>Request codes that the client sends to the local test server.</summary>
public enum ClientEventReq
{
    CreateMainPlayer = 0,
    MoveMsg2 = 1,
    CreateMonster = 2,
    CreateBullet = 3,
    SetBulletTargetPos = 4,
    BreakCurRuntimeInBullet = 5,
    TriggerEvent = 6,
    UpdatePosAndRot = 7,
}
