namespace SkillEditor;

/// <summary>Tests whether a backstab happened.</summary>
public sealed class TriggerTypeEnumBackstab : TriggerTypeEnumBaseData
{
    public int Value;
}
