namespace SkillEditor;

/// <summary>The same test of a target's monster type; no holder member refers to it.</summary>
public sealed class TriggerTypeEnumCheckTargetMonsterType : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public List<MonsterType> TypeList = [];
}
