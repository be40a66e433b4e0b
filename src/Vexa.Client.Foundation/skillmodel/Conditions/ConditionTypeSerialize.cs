/*
 * Pairs a condition kind with one record per kind; Newtonsoft.Json finds the ShouldSerialize
 * methods by name when writing, so each suffix must match its field's name exactly, or that record
 * is written for other kinds too.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>A skill-use condition: the kind and one data record per kind, all created with the holder. Only the current kind's record is written.</summary>
public sealed class ConditionTypeSerialize
{
    public ConditionType ConditionType;

    public ConditionBuff Cond_Buff = new();

    public ConditionAttr Cond_Attr = new();

    public ConditionSkill Cond_SkillTime = new();

    public ConditionHpPercent Cond_HpPercent = new();

    public ConditionCurSpectralElem Condition_CurSpectralElem = new();

    public Cond_TargetFaction Cond_TargetFaction = new();

    /// <summary>
    /// With ConditionType at Cond_Buff this returns true and the five other checks false, so
    /// Cond_Buff is the one record written beside the kind.
    /// </summary>
    public bool ShouldSerializeCond_Buff() => ConditionType == ConditionType.Cond_Buff;

    public bool ShouldSerializeCond_Attr() => ConditionType == ConditionType.Cond_Attr;

    public bool ShouldSerializeCond_SkillTime() => ConditionType == ConditionType.Cond_SkillTime;

    public bool ShouldSerializeCond_HpPercent() => ConditionType == ConditionType.Cond_HpPercent;

    public bool ShouldSerializeCondition_CurSpectralElem() => ConditionType == ConditionType.Condition_CurSpectralElem;

    public bool ShouldSerializeCond_TargetFaction() => ConditionType == ConditionType.Cond_TargetFaction;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _conditiontype => EnumDefineMap._conditiontype;
}
