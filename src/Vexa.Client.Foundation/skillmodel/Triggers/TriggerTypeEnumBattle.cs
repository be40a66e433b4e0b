namespace SkillEditor;

/// <summary>Tests whether the owner is in battle.</summary>
public sealed class TriggerTypeEnumBattle : TriggerTypeEnumBaseData
{
    public bool Negate;
}
