namespace SkillEditor;

/// <summary>The audio event of an editor sound marker.</summary>
public sealed class AudioCustomData : BaseCustomData
{
    public string? AudioName;
}
