namespace SkillEditor;

/// <summary>Sets, raises or lowers the damage being dealt.</summary>
public sealed class EffectTypeDamageChange : BaseEffectType
{
    public int GroupID;

    public OPEnum Type;

    public InputKey[]? GroupIDKey;

    public OutputKey OutputKey = new();
}
