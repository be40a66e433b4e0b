namespace SkillEditor;

/// <summary>A ring around the position, in centimetres.</summary>
public sealed class ShapeHollowCircle : BaseShap
{
    public int MinRadius;

    public int MaxRadius;
}
