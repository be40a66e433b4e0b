/*
 * Stores a condition kind beside six condition records, all created up front, so the written map
 * carries every one of them whatever the kind says.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ConditionTypeSerialize
{
    public ConditionType ConditionType;

    public ConditionBuff? Cond_Buff = new();

    public ConditionAttr? Cond_Attr = new();

    public ConditionSkill? Cond_SkillTime = new();

    public ConditionHpPercent? Cond_HpPercent = new();

    public ConditionCurSpectralElem? Condition_CurSpectralElem = new();

    public Cond_TargetFaction? Cond_TargetFaction = new();
}
