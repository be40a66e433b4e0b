namespace BattleDebug;

/// <summary>The begin or end of a cast.</summary>
public sealed class SkillDebugData : DebugData
{
    public int SkillID;

    public SkillDebugData(int skillID, string skillUniqueID, bool isStart) : base(skillUniqueID)
    {
        SkillID = skillID;
        IsStart = isStart;
    }

    public override DEBUGTYPE DeBugType => DEBUGTYPE.DEBUG_SKILL;
}
