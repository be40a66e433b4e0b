using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ConditionTypeSerialize
{
    public ConditionType ConditionType;

    public ConditionBuff? Cond_Buff;

    public ConditionAttr? Cond_Attr;

    public ConditionSkill? Cond_SkillTime;

    public ConditionHpPercent? Cond_HpPercent;

    public ConditionCurSpectralElem? Condition_CurSpectralElem;

    public Cond_TargetFaction? Cond_TargetFaction;
}
