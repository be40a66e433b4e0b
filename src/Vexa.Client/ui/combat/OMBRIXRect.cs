using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A rectangle on the ground that starts at the object and reaches forward. Its base part is scaled evenly to the
/// smaller side and its ground indicator gets the remaining stretch as ratios.
/// </summary>
[TemplateComponent]
public sealed class OMBRIXRect : OMBRIXSkillShapeIndicator
{
    public const float CONE_ANIM_SPEED = 0.15f;

    private static readonly string[] Keywords = ["_START_MIDDLE", "_START_BACK", "_START_CENTER", "_START_SIDE2MIDDLE"];

    public float Progress;

    public SceneObject? BaseRect;

    public GroundIndicatorRenderer? BaseRectRenderer;

    public MaterialPropertyBlock? BRmpb;

    public FillingOptionsRect fillOptions = FillingOptionsRect.Back;

    public float Length = 1f;

    public float Width = 1f;

    public float fill = 0.5f;

    public float ScaleX;

    public float ScaleZ = 1f;

    public override void SetRectWidthAndLength(float width, float length)
    {
        Length = length;
        Width = width;
        refeshScale();
        if (BRmpb is null || BaseRectRenderer is null)
        {
            refeshRenderers();
        }
        if (BRmpb is not null && BaseRectRenderer is not null)
        {
            WriteStretch(Length, Width, fill);
        }
    }

    public override void SetGlowRange(float value)
    {
        fill = value;
        if (BRmpb is null || BaseRectRenderer is null)
        {
            refeshRenderers();
        }
        ShapeProperty.Write(BaseRectRenderer, BRmpb, ShapeProperty.FillAngle, value);
    }

    /// <summary>Scales the base part evenly to the smaller side; neither side stays below it.</summary>
    public void refeshScale()
    {
        float smaller = Math.Min(Length, Width);
        var scale = new Vector3(smaller, 1f, smaller);
        if (BaseRect is not null)
        {
            BaseRect.Transform.LocalScale = scale;
            scale = BaseRect.Transform.LocalScale;
        }
        ScaleX = scale.X;
        ScaleZ = scale.Z;
        Length = Math.Max(Length, smaller);
        Width = Math.Max(Width, smaller);
    }

    public void CheckLengthAndWidth()
    {
        Length = Math.Max(Length, ScaleZ);
        Width = Math.Max(Width, ScaleX);
    }

    /// <summary>Writes a stretch from the arguments, after picking the fill keyword; the fields keep their values.</summary>
    public void SetValue(float length, float width, float fillValue)
    {
        refeshRenderers();
        if (BRmpb is null)
        {
            refeshRenderers();
            return;
        }
        if (BaseRectRenderer is not null)
        {
            CheckLengthAndWidth();
            WriteStretch(length, width, fillValue);
        }
    }

    /// <summary>Finds the base part's renderer again with a new property block, and sets its fill keyword.</summary>
    public void refeshRenderers()
    {
        if (BaseRect is null)
        {
            return;
        }
        BaseRectRenderer = ShapeProperty.FindRenderer(BaseRect);
        BRmpb = new MaterialPropertyBlock();
        ShapeProperty.SelectKeyword(BaseRectRenderer, Keywords[(int)fillOptions], Keywords);
    }

    public void OnValueChanged() { }

    /// <summary>The shape's fill share of a portion and its maximum.</summary>
    public sealed class Normalize(float portion, float max) : FillShare(portion, max);

    private void WriteStretch(float length, float width, float fillValue)
    {
        ShapeProperty.Write(BaseRectRenderer, BRmpb, ShapeProperty.ScaleTop, (length - ScaleZ) / ScaleZ);
        ShapeProperty.Write(BaseRectRenderer, BRmpb, ShapeProperty.ScaleLeftAndRight, (width - ScaleX) / ScaleX);
        ShapeProperty.Write(BaseRectRenderer, BRmpb, ShapeProperty.FillAngle, fillValue);
    }
}
