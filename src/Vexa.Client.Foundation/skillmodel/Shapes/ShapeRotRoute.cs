namespace SkillEditor;

/// <summary>A path of Width along the facing.</summary>
public sealed class ShapeRotRoute : BaseShap
{
    public int Width;
}
