namespace SkillEditor;

/// <summary>A shadow that follows the owner.</summary>
public sealed class GlobalShowBUFF_ShadowFollow : GlobalShowTypeSerialize
{
    public string? ShadowPath;
}
