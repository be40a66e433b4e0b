namespace SkillEditor;

/// <summary>Draws a line between two units.</summary>
public sealed class EffectTypePlayEffectLineRenderer : BaseEffectType
{
    public LineRendererConfig LineRendererConfig = new();

    public OutputKey OutputKey = new();
}
