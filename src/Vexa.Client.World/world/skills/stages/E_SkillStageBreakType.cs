namespace Vexa.Client.Skills;

/// <summary>What breaking a stage does: skip to the next stage or end the whole run.</summary>
public enum E_SkillStageBreakType
{
    Default = 0,
    SkipStage = 1,
    BreakSkill = 2,
}
