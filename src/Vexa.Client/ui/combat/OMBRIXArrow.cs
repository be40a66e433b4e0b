using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// An arrow on the ground, reaching forward from the object. Its mesh is made for length 3 and width 1; the shader
/// gets the stretch beyond that, and a long thin arrow switches to the variant that keeps the head's proportions.
/// </summary>
[TemplateComponent]
public sealed class OMBRIXArrow : OMBRIXSkillShapeIndicator
{
    public const float CONE_ANIM_SPEED = 0.15f;

    public const string ScaleOffsetKeyword = GroundShapeValues.ArrowScaleOffsetKeyword;

    public SceneObject? BaseRect;

    public GroundIndicatorRenderer? BaseRectRenderer;

    public MaterialPropertyBlock? BRmpb;

    public float Length = 3f;

    public float Width = 1f;

    public override void SetRectLength(float value)
    {
        Length = value;
        Apply();
    }

    public override void SetRectRange(float value)
    {
        Width = value;
        Apply();
    }

    /// <summary>Writes the stretch of the arguments without storing them.</summary>
    public void SetValue(float length, float width)
    {
        refeshRenderers();
        if (BRmpb is null)
        {
            refeshRenderers();
            return;
        }
        if (BaseRectRenderer is not null)
        {
            WriteStretch(length, width);
        }
    }

    public void refeshRenderers()
    {
        if (BaseRect is null)
        {
            return;
        }
        BaseRectRenderer = ShapeProperty.FindRenderer(BaseRect);
        BRmpb = new MaterialPropertyBlock();
    }

    public void OnValueChanged() { }

    private void Apply()
    {
        if (BRmpb is null || BaseRectRenderer is null)
        {
            refeshRenderers();
        }
        WriteStretch(Length, Width);
    }

    private void WriteStretch(float length, float width)
    {
        bool longHead = length / width >= 3f;
        ShapeProperty.Keyword(BaseRectRenderer, ScaleOffsetKeyword, longHead);
        float top = longHead ? (length - 3f) + (width - 1f) * -3f : length - 3f;
        ShapeProperty.Write(BaseRectRenderer, BRmpb, ShapeProperty.ScaleTop, top);
        ShapeProperty.Write(BaseRectRenderer, BRmpb, ShapeProperty.ScaleLeftAndRight, width - 1f);
    }
}
