namespace SkillEditor;

/// <summary>Writes a constant into a key.</summary>
public sealed class EffectTypeSetValueToKey : BaseEffectType
{
    public int Value;

    public OutputKey OutputKey = new();
}
