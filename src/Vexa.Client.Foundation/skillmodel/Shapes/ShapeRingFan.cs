namespace SkillEditor;

/// <summary>The part of a ring within Angle degrees on either side of the facing, in centimetres.</summary>
public sealed class ShapeRingFan : BaseShap
{
    public int MinRadius;

    public int MaxRadius;

    public int Angle;
}
