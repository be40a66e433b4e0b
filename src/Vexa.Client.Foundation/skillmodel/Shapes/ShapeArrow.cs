namespace SkillEditor;

/// <summary>The area of a rectangle, drawn as an arrow by the aim indicator.</summary>
public sealed class ShapeArrow : BaseShap
{
    public int Length;

    public int Width;
}
