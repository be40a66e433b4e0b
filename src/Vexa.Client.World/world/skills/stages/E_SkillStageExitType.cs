namespace Vexa.Client.Skills;

/// <summary>Why a stage exits.</summary>
public enum E_SkillStageExitType
{
    Default = 0,
    Broken = 1,
    FailedSetMainSkill = 2,
    Recover = 3,
    OverMaxStageTime = 4,
}
