using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A cone (sector) on the ground: the cone part takes the radii, the opening and the fill, the two border parts
/// turn to the cone's edges. Each part is drawn by its ground indicator.
/// </summary>
[TemplateComponent]
public sealed class OMBRIXConeCircle : OMBRIXSkillShapeIndicator
{
    public const float CONE_ANIM_SPEED = 0.15f;

    private static readonly string[] Keywords = ["_START_MIDDLE", "_START_LEFT", "_START_RIGHT", "_START_SIDE2MIDDLE", "_START_MIDDLE2SIDE"];

    public float Progress;

    public SceneObject? LBorder;

    public SceneObject? RBorder;

    public SceneObject? BaseCone;

    public GroundIndicatorRenderer? LBorderRenderer;

    public GroundIndicatorRenderer? RBorderRenderer;

    public GroundIndicatorRenderer? BaseConeRenderer;

    public MaterialPropertyBlock? LBmpb;

    public MaterialPropertyBlock? RBmpb;

    public MaterialPropertyBlock? BCmpb;

    public FillingOptions fillOptions;

    public float angle = 60f;

    public float outsideRingRadious = 0.5f;

    /// <summary>Where the shape starts, as a share of the outer radius.</summary>
    public float insideRingRadious = 0.2f;

    public float fill = 0.5f;

    /// <summary>The opening in degrees; setting it sets every value through <see cref="SetAngle"/>.</summary>
    public float Angle
    {
        get => angle;
        set
        {
            angle = value;
            SetAngle(value, outsideRingRadious, insideRingRadious, fill);
        }
    }

    /// <summary>The cone's "_Expand": the opening less one degree as a share of a full turn, clamped to 0..1.</summary>
    public static float ExpandOf(float angle) => Math.Clamp((angle - 1f) / 360f, 0f, 1f);

    public override void SetSectorRange(float radius)
    {
        outsideRingRadious = radius;
        RefreshWhenMissing();
        WriteAll(ShapeProperty.OutsideRingRadious, radius);
    }

    public override void SetSectorAngle(float angle)
    {
        this.angle = angle;
        RefreshWhenMissing();
        ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.Expand, ExpandOf(angle));
        TurnBorders(angle);
    }

    public override void SetRingFanMiddleRingSize(float value)
    {
        insideRingRadious = value;
        RefreshWhenMissing();
        WriteAll(ShapeProperty.InsideRingRadious, value);
    }

    public override void SetGlowRange(float value)
    {
        fill = value;
        RefreshWhenMissing();
        ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.FillAngle, value);
    }

    /// <summary>Sets every value at once and picks the fill keyword from <see cref="fillOptions"/>; the fields keep theirs.</summary>
    public void SetAngle(float angleValue, float outside, float inside, float fillValue)
    {
        refeshRenderers();
        ShapeProperty.SelectKeyword(BaseConeRenderer, Keywords[(int)fillOptions], Keywords);
        if (BCmpb is not null && LBmpb is not null && RBmpb is not null)
        {
            ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.Expand, ExpandOf(angleValue));
            ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.OutsideRingRadious, outside);
            ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.InsideRingRadious, inside);
            ShapeProperty.Write(BaseConeRenderer, BCmpb, ShapeProperty.FillAngle, fillValue);
            WriteBorders(ShapeProperty.OutsideRingRadious, outside);
            WriteBorders(ShapeProperty.InsideRingRadious, inside);
        }
        else
        {
            refeshRenderers();
        }
        TurnBorders(angleValue);
    }

    /// <summary>Finds the parts' renderers again, each with a new property block.</summary>
    public void refeshRenderers()
    {
        if (LBorder is not null)
        {
            LBorderRenderer = ShapeProperty.FindRenderer(LBorder);
            LBmpb = new MaterialPropertyBlock();
        }
        if (RBorder is not null)
        {
            RBorderRenderer = ShapeProperty.FindRenderer(RBorder);
            RBmpb = new MaterialPropertyBlock();
        }
        if (BaseCone is not null)
        {
            BaseConeRenderer = ShapeProperty.FindRenderer(BaseCone);
            BCmpb = new MaterialPropertyBlock();
        }
    }

    public void OnValueChanged() { }

    /// <summary>The shape's fill share of a portion and its maximum.</summary>
    public sealed class Normalize(float portion, float max) : FillShare(portion, max);

    private void RefreshWhenMissing()
    {
        if (BCmpb is null || LBmpb is null || RBmpb is null)
        {
            refeshRenderers();
        }
    }

    private void WriteAll(string name, float value)
    {
        ShapeProperty.Write(BaseConeRenderer, BCmpb, name, value);
        WriteBorders(name, value);
    }

    private void WriteBorders(string name, float value)
    {
        ShapeProperty.Write(LBorderRenderer, LBmpb, name, value);
        ShapeProperty.Write(RBorderRenderer, RBmpb, name, value);
    }

    // The borders sit one degree outside each edge of the opening.
    private void TurnBorders(float angleValue)
    {
        float half = (angleValue + 2f) * 0.5f;
        if (LBorder is not null)
        {
            LBorder.Transform.LocalEulerAngles = new Vector3(0f, -half, 0f);
        }
        if (RBorder is not null)
        {
            RBorder.Transform.LocalEulerAngles = new Vector3(0f, half, 0f);
        }
    }
}
