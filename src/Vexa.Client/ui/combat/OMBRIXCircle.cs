using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A circle on the ground: the ring (<see cref="BaseCone"/>) takes the ring radii and the fill, the centre only the
/// outer radius. Each part is drawn by its ground indicator.
/// </summary>
[TemplateComponent]
public sealed class OMBRIXCircle : OMBRIXSkillShapeIndicator
{
    public const float CONE_ANIM_SPEED = 0.15f;

    private static readonly string[] Keywords = ["_START_MIDDLE", "_START_ROTATE", "_FILL_INVERSE"];

    public float Progress;

    public SceneObject? BaseCone;

    public SceneObject? Center;

    public FillingOptionsCircle fillOptions;

    public GroundIndicatorRenderer? BaseConeRenderer;

    public GroundIndicatorRenderer? CenterRenderer;

    public MaterialPropertyBlock? BCmpb;

    public MaterialPropertyBlock? Cmpb;

    public float outsideRingRadious = 0.5f;

    public float insideRingRadious = 0.2f;

    public float fill = 0.5f;

    public override void SetSectorRange(float radius)
    {
        outsideRingRadious = radius;
        if (BCmpb is null)
        {
            refeshRenderers();
        }
        ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.OutsideRingRadious, radius);
        ShapeProperty.Write(CenterRenderer, Cmpb, ShapeProperty.OutsideRingRadious, radius);
    }

    public override void SetGlowRange(float value)
    {
        fill = value;
        if (BCmpb is null)
        {
            refeshRenderers();
        }
        ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.FillAngle, value);
    }

    /// <summary>Sets every value at once and picks the fill keywords from <see cref="fillOptions"/>; the fields keep theirs.</summary>
    public void SetAngle(float outside, float inside, float fillValue)
    {
        refeshRenderers();
        var (middle, rotate, inverse) = fillOptions switch
        {
            FillingOptionsCircle.Side => (true, false, true),
            FillingOptionsCircle.ClockWise => (false, true, false),
            FillingOptionsCircle.AntiClockWise => (false, true, true),
            _ => (true, false, false),
        };
        ShapeProperty.Keyword(BaseConeRenderer, Keywords[0], middle);
        ShapeProperty.Keyword(BaseConeRenderer, Keywords[1], rotate);
        ShapeProperty.Keyword(BaseConeRenderer, Keywords[2], inverse);
        if (BCmpb is null)
        {
            refeshRenderers();
            return;
        }
        ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.OutsideRingRadious, outside);
        ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.InsideRingRadious, inside);
        ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.FillAngle, fillValue);
        ShapeProperty.Write(CenterRenderer, Cmpb, ShapeProperty.OutsideRingRadious, outside);
    }

    /// <summary>Finds the parts' renderers again, each with a new property block.</summary>
    public void refeshRenderers()
    {
        if (BaseCone is not null)
        {
            BaseConeRenderer = ShapeProperty.FindRenderer(BaseCone);
            BCmpb = new MaterialPropertyBlock();
        }
        if (Center is not null)
        {
            CenterRenderer = ShapeProperty.FindRenderer(Center);
            Cmpb = new MaterialPropertyBlock();
        }
    }

    public void OnValueChanged() { }

    /// <summary>The shape's fill share of a portion and its maximum.</summary>
    public sealed class Normalize(float portion, float max) : FillShare(portion, max);
}
