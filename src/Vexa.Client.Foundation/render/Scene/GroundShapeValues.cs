using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Turns the values the shape components write into what a ground indicator draws, so the components keep their own
/// names and the indicator its own: the ring radii become its radius and inner radius (the inner one a share of the
/// outer), the expansion its opening, the fill its fill, and the stretches its width and length over the part's mesh
/// (a 1 × 1 rectangle, a 3 × 1 arrow whose long thin variant keeps the head's proportions).
/// </summary>
internal static class GroundShapeValues
{
    public const string Radius = "_Radius";
    public const string InnerRadius = "_InnerRadius";
    public const string Angle = "_Angle";
    public const string Fill = "_Fill";
    public const string Width = "_Width";
    public const string Length = "_Length";

    /// <summary>The keyword of the arrow's long thin variant.</summary>
    public const string ArrowScaleOffsetKeyword = "_SCALEOFFSET1";

    private const float ArrowMeshLength = 3f;

    public static void Derive(GroundIndicatorRenderer renderer, MaterialPropertyBlock block)
    {
        float outer = block.GetFloat(ShapeProperty.OutsideRingRadious);
        if (block.HasFloat(ShapeProperty.OutsideRingRadious))
        {
            block.SetFloat(Radius, outer);
        }
        if (block.HasFloat(ShapeProperty.InsideRingRadious))
        {
            block.SetFloat(InnerRadius, block.GetFloat(ShapeProperty.InsideRingRadious) * outer);
        }
        if (block.HasFloat(ShapeProperty.Expand))
        {
            block.SetFloat(Angle, AngleOf(block.GetFloat(ShapeProperty.Expand)));
        }
        if (block.HasFloat(ShapeProperty.FillAngle))
        {
            block.SetFloat(Fill, block.GetFloat(ShapeProperty.FillAngle));
        }
        if (block.HasFloat(ShapeProperty.ScaleTop) || block.HasFloat(ShapeProperty.ScaleLeftAndRight))
        {
            float top = block.GetFloat(ShapeProperty.ScaleTop);
            float sides = block.GetFloat(ShapeProperty.ScaleLeftAndRight);
            block.SetFloat(Width, 1f + sides);
            block.SetFloat(Length, renderer.Shape == GroundIndicatorShape.Arrow ? ArrowLength(renderer, top, sides) : 1f + top);
        }
    }

    /// <summary>
    /// What a material-driven shape's values draw. A strip is as wide as its range and as long as its length. Any other
    /// shape is a ring fan: its range is the radius, its middle ring a share of it and its angle reaches to either side
    /// of the facing. The glow is the fill (full while none is set).
    /// </summary>
    public static void DeriveFromMaterial(GroundIndicatorRenderer renderer, MaterialPropertyBlock block)
    {
        var material = renderer.Material;
        float range = material.GetFloat(SkillShapeIndicator.RangeKey);
        if (renderer.Shape == GroundIndicatorShape.Rectangle)
        {
            block.SetFloat(Width, range);
            block.SetFloat(Length, material.GetFloat(SkillShapeIndicator.LengthKey));
        }
        else
        {
            block.SetFloat(Radius, range);
            block.SetFloat(InnerRadius, Math.Clamp(material.GetFloat(SkillShapeIndicator.MiddleRingSizeKey), 0f, 1f) * range);
            block.SetFloat(Angle, Math.Clamp(2f * material.GetFloat(SkillShapeIndicator.AngleKey), 0f, 360f));
        }
        if (material.HasProperty(SkillShapeIndicator.GlowRangeKey))
        {
            block.SetFloat(Fill, material.GetFloat(SkillShapeIndicator.GlowRangeKey));
        }
    }

    /// <summary>The opening an expansion stands for; none at all when the expansion is 0.</summary>
    public static float AngleOf(float expand) => expand <= 0f ? 0f : Math.Min(360f, expand * 360f + 1f);

    // The long thin variant took three times the extra width off the top stretch to keep its head.
    private static float ArrowLength(GroundIndicatorRenderer renderer, float top, float sides) =>
        ArrowMeshLength + top + (renderer.Material.IsKeywordEnabled(ArrowScaleOffsetKeyword) ? 3f * sides : 0f);
}
