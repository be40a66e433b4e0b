namespace SkillEditor;

/// <summary>Tests the target's monster type.</summary>
public sealed class TriggerTypeEnumPCheckTargetMonsterType : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public List<MonsterType> TypeList = [];
}
