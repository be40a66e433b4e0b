using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Base of the ground shapes of aim indicators and warning rings. Callers know only these operations; each kind
/// takes the ones that make sense for it, the others do nothing. Sizes are metres, angles degrees.
/// </summary>
public abstract class OMBRIXSkillShapeIndicator : Component
{
    public virtual void SetSectorRange(float radius) { }

    public virtual void SetSectorAngle(float angle) { }

    public virtual void SetRingFanMiddleRingSize(float value) { }

    public virtual void SetRectWidthAndLength(float width, float length) { }

    public virtual void SetRectLength(float value) { }

    public virtual void SetRectRange(float value) { }

    /// <summary>Shows or hides the indicator's object.</summary>
    public virtual void SetShapeActive(bool isShow) => SceneObject.SetActive(isShow);

    /// <summary>The fill progress, 0 to 1.</summary>
    public virtual void SetGlowRange(float value) { }
}
