namespace SkillEditor;

/// <summary>A value group and the keys that take part in it.</summary>
public sealed class SkillParams
{
    public int GroupID;

    public InputKey[]? ParamKeys;
}
