namespace Vexa.Client.Skills;

/// <summary>What a press asks of the skill runtime.</summary>
public enum E_UseSkillType
{
    None = 0,

    /// <summary>The press starts a cast.</summary>
    UsingSkill = 1,

    /// <summary>The press runs the open user-input effect of a running cast.</summary>
    ExecuteEffect = 2,
}
