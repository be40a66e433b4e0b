namespace BattleDebug;

/// <summary>A marker of a cast's start or end as the client or the server saw it; always a one-off moment.</summary>
public sealed class SkillStateDebugData : DebugData
{
    public bool IsClient;
    public bool IsEnd;

    public SkillStateDebugData(string skillUniqueID, string uniqueID, bool isStart, bool isClient) : base(skillUniqueID)
    {
        UniqueID = uniqueID;
        IsStart = true;
        IsClient = isClient;
        IsEnd = !isStart;
    }

    public override DEBUGTYPE DeBugType => DEBUGTYPE.DEBUG_SKILL_STATE_EVENT;
}
