using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>A rectangle on the ground that starts at the object and reaches forward, drawn by the line renderer on the same object.</summary>
[TemplateComponent]
public sealed class OMBRIXRect : OMBRIXSkillShapeIndicator
{
    public float Length = 1f;

    public float Width = 1f;

    /// <summary>Fill progress, 0 to 1.</summary>
    public float fill = 0.5f;

    public override void SetRectWidthAndLength(float width, float length)
    {
        Length = length;
        Width = width;
        GroundOutline.Rect(SceneObject.GetComponent<LineRenderer>(), width, length);
    }

    public override void SetGlowRange(float value) => fill = value;
}
