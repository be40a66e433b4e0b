namespace SkillEditor;

/// <summary>Tests the event's hit result.</summary>
public sealed class TriggerTypeEnumDataHit : TriggerTypeEnumBaseData
{
    public bool Value;
}
