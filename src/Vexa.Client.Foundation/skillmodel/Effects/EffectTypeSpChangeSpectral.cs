namespace SkillEditor;

/// <summary>Adds gauge energy when a unit carries one of the listed buffs.</summary>
public sealed class EffectTypeSpChangeSpectral : BaseEffectType
{
    public InputKey CheckKey = new();

    public List<int> CheckBuff = [];

    public int AddValue;

    public OutputKey OutputKey = new();
}
