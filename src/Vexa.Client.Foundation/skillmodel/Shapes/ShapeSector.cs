namespace SkillEditor;

/// <summary>A sector of Angle degrees on either side of the facing, in centimetres.</summary>
public sealed class ShapeSector : BaseShap
{
    public int Radius;

    public int Angle;
}
