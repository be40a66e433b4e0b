namespace SkillEditor;

/// <summary>A line from the owner to its master.</summary>
public sealed class GlobalShowBUFF_PlayEffectLineRenderer : GlobalShowTypeSerialize
{
    public LineRendererConfig LineRendererConfig = new();
}
