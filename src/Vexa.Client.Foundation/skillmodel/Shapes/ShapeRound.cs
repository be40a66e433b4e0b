namespace SkillEditor;

/// <summary>A disc around the position, in centimetres.</summary>
public sealed class ShapeRound : BaseShap
{
    public int Radius;
}
