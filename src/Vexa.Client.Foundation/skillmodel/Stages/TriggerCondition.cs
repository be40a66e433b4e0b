namespace SkillEditor;

/// <summary>One condition of a trigger stage: its kind and its data.</summary>
public sealed class TriggerCondition
{
    public TriggerTypeEnum TriggerTypeEnum;

    public TriggerTypeEnumSerialize? TriggerArg;
}
