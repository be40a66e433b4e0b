namespace SkillEditor;

/// <summary>Tests the damage types a damage entry includes.</summary>
public sealed class TriggerTypeEnumDamageType : TriggerTypeEnumBaseData
{
    public List<DamageType> TypeList = [];
}
