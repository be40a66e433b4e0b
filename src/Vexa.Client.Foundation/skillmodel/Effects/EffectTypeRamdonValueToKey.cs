namespace SkillEditor;

/// <summary>Writes a random value between two keys' values.</summary>
public sealed class EffectTypeRamdonValueToKey : BaseEffectType
{
    public InputKey MinValue = new();

    public InputKey MaxValue = new();

    public OutputKey OutputKey = new();
}
