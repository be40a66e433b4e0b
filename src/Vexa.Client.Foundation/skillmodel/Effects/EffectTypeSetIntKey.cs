namespace SkillEditor;

/// <summary>Sets, adds or subtracts an integer in a key.</summary>
public sealed class EffectTypeSetIntKey : BaseEffectType
{
    public InputKey InputKey = new();

    public OPEnum Type;

    public int Value;

    public InputKey[]? InputKeyList;

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public OutputKey OutputKey = new();
}
