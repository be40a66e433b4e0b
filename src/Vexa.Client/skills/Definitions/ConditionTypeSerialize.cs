namespace Vexa.Client.Skills;

/// <summary>A condition's kind and the settings of that kind; the settings of every kind exist, only that of the kind counts.</summary>
public sealed class ConditionTypeSerialize
{
    public ConditionType ConditionType { get; set; }

    public ConditionBuff Cond_Buff { get; set; } = new();

    public ConditionAttr Cond_Attr { get; set; } = new();

    public ConditionSkill Cond_SkillTime { get; set; } = new();

    public ConditionHpPercent Cond_HpPercent { get; set; } = new();

    public ConditionCurSpectralElem Condition_CurSpectralElem { get; set; } = new();

    public CondTargetFaction Cond_TargetFaction { get; set; } = new();
}
