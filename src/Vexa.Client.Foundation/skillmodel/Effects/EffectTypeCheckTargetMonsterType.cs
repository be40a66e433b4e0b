namespace SkillEditor;

/// <summary>Checks a unit's monster type.</summary>
public sealed class EffectTypeCheckTargetMonsterType : BaseEffectType
{
    public InputKey InputKey = new();

    public List<MonsterType> TypeList = [];

    public OutputKey OutputKey = new();
}
