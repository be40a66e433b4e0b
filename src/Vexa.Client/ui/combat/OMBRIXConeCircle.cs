using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A cone (sector) on the ground, drawn by the line renderer on the same object: <see cref="angle"/> degrees wide,
/// out to <see cref="outsideRingRadious"/>, from <see cref="insideRingRadious"/> of that radius (0: from the tip).
/// </summary>
[TemplateComponent]
public sealed class OMBRIXConeCircle : OMBRIXSkillShapeIndicator
{
    public float angle = 60f;

    public float outsideRingRadious = 0.5f;

    /// <summary>Where the shape starts, as a share of the outer radius.</summary>
    public float insideRingRadious;

    /// <summary>Fill progress, 0 to 1.</summary>
    public float fill = 0.5f;

    public override void SetSectorRange(float radius)
    {
        outsideRingRadious = radius;
        Redraw();
    }

    public override void SetSectorAngle(float angle)
    {
        this.angle = angle;
        Redraw();
    }

    public override void SetRingFanMiddleRingSize(float value)
    {
        insideRingRadious = value;
        Redraw();
    }

    public override void SetGlowRange(float value) => fill = value;

    private void Redraw() =>
        GroundOutline.Sector(SceneObject.GetComponent<LineRenderer>(), angle, outsideRingRadious, insideRingRadious * outsideRingRadious);
}
