namespace SkillEditor;

/// <summary>A holder of key names that nothing reads.</summary>
public sealed class DefualtKey
{
    public List<string> Keys = [];
}
