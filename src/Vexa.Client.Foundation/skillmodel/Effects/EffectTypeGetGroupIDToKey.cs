namespace SkillEditor;

/// <summary>Writes a value group's value into a key.</summary>
public sealed class EffectTypeGetGroupIDToKey : BaseEffectType
{
    public InputKey GroupID = new();

    public InputKey[]? GroupIDKey;

    public OutputKey OutputKey = new();
}
