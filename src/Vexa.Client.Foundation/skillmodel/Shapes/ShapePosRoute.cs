namespace SkillEditor;

/// <summary>A path of Width through points.</summary>
public sealed class ShapePosRoute : BaseShap
{
    public int Width;
}
