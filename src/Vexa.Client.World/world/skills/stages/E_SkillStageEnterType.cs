namespace Vexa.Client.Skills;

/// <summary>How a stage is entered.</summary>
public enum E_SkillStageEnterType
{
    Default = 0,
    SkillBreak = 1,
    Recover = 2,
    RecoverCurStage = 3,
}
