namespace SkillEditor;

/// <summary>A rectangle from the position Length forward along the facing, Width wide, in centimetres.</summary>
public sealed class ShapeRect : BaseShap
{
    public int Length;

    public int Width;
}
