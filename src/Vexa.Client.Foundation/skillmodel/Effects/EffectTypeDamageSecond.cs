namespace SkillEditor;

/// <summary>A second damage on the same hit.</summary>
public sealed class EffectTypeDamageSecond : BaseEffectType
{
    public int FlutteringWordsID;

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public bool IsSpecial;

    public OutputKey OutputKey = new();
}
