namespace Vexa.Client.World;

/// <summary>The trigger events the world raises for the auto-battle service and the scripts, by name.</summary>
public enum TriggerEventType
{
    HeroDie = 0,
    AOILeave = 1,
    AOIEnter = 2,
    Ectype = 3,
    MapPreloadNotice = 4,
    LeaveSpace = 5,
    MapChangeRet = 6,
    EctypeModuleGameEnd = 7,
    M_NoneActiveSkill = 8,
    M_SkillEndCD = 9,
    StartUserInput = 10,
    EndButtonCD = 11,
}
