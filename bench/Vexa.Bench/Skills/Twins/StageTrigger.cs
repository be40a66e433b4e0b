/*
 * Name-keyed settings for a StageJson's StageTrigger part; the condition list starts empty, not
 * null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class StageTrigger
{
    public int TriggerCount;

    public TriggerStageEnum StageEnum;

    public bool IsMsgClient;

    public List<TriggerCondition>? ConditionGroup = [];
}
