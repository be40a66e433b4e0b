namespace SkillEditor;

/// <summary>The BattleState values of the skill documents, in the order of their drop-down list.</summary>
public enum BattleState
{
    /// <summary>forbid active movement</summary>
    ForbidMove = 1,
    /// <summary>forbid turning</summary>
    ForbidDir = 2,
    /// <summary>forbid being damaged</summary>
    ForbidHurt = 3,
    /// <summary>forbid being healed</summary>
    ForbidCure = 4,
    /// <summary>forbid normal attacks</summary>
    ForbidAttack = 5,
    /// <summary>forbid skills</summary>
    ForbidSkill = 6,
    /// <summary>forbid displacement</summary>
    ForbidDisplacement = 7,
    /// <summary>forbid being picked by selectors</summary>
    ForbidSelect = 8,
    /// <summary>forbid breaking off skills</summary>
    ForbidBreakSkill = 9,
}
