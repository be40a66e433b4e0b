using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>A circle on the ground: its radius drawn by the line renderer on the same object.</summary>
[TemplateComponent]
public sealed class OMBRIXCircle : OMBRIXSkillShapeIndicator
{
    public float outsideRingRadious = 0.5f;

    /// <summary>Fill progress, 0 to 1.</summary>
    public float fill = 0.5f;

    public override void SetSectorRange(float radius)
    {
        outsideRingRadious = radius;
        GroundOutline.Circle(SceneObject.GetComponent<LineRenderer>(), radius);
    }

    public override void SetGlowRange(float value) => fill = value;
}
