namespace Vexa.Client.Skills;

/// <summary>The kind of a skill-use condition; 0 or any other value names none, and such a condition holds.</summary>
public enum ConditionType
{
    /// <summary>The stack count of a buff on the caster.</summary>
    Cond_Buff = 1,

    /// <summary>The caster's value of an attribute.</summary>
    Cond_Attr = 2,

    /// <summary>The time since a skill's cooldown last started.</summary>
    Cond_SkillTime = 3,

    /// <summary>The caster's share of its maximum health.</summary>
    Cond_HpPercent = 4,

    /// <summary>The current element of one of the caster's spectral gauges.</summary>
    Condition_CurSpectralElem = 5,

    /// <summary>The side a skill aims at; never blocks a cast.</summary>
    Cond_TargetFaction = 6,
}
