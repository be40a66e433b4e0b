using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>
/// The settings of a trigger stage: the battle event it fires on and the conditions that must hold then. The
/// editor works on <see cref="ConditionGroupInEditor"/>; reading fills it from the document's conditions, so that
/// writing, which rebuilds the conditions from it, keeps them.
/// </summary>
public sealed class StageTrigger : StageBase
{
    public int TriggerCount;

    public TriggerStageEnum StageEnum;

    [JsonIgnore]
    public List<TriggerTypeEnumSerialize> ConditionGroupInEditor = [];

    public List<TriggerCondition> ConditionGroup = [];

    public StageTrigger()
    {
        StageType = (int)SkillEditor.StageType.TriggerStage;
    }

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _stageenum => EnumDefineMap._triggerstageenum;

    // The editor's entries are tagged copies: the conditions read keep their holders' own kinds at 0, as read.
    [OnDeserialized]
    internal void OnDeserializedMethod(StreamingContext context)
    {
        ConditionGroupInEditor = [];
        foreach (var condition in ConditionGroup)
        {
            ConditionGroupInEditor.Add((condition.TriggerArg ?? new TriggerTypeEnumSerialize()).Tagged(condition.TriggerTypeEnum));
        }
    }

    [OnSerializing]
    internal void OnSerializingMethod(StreamingContext context)
    {
        ConditionGroup = ConditionGroupInEditor
            .Select(entry => new TriggerCondition { TriggerTypeEnum = entry.TriggerTypeEnum, TriggerArg = entry })
            .ToList();
    }
}
