namespace SkillEditor;

/// <summary>A touch on the screen uses this skill at the touched point.</summary>
public sealed class GlobalShowBUFF_ClickUseSkill : GlobalShowTypeSerialize
{
    public int UseSkill;
}
