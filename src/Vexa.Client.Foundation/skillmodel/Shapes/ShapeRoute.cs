namespace SkillEditor;

/// <summary>A path of Width; no shape holder selects it.</summary>
public sealed class ShapeRoute : BaseShap
{
    public int Width;
}
