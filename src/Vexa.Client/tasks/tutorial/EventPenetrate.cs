using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>
/// The tutorial mask's click filter: the mask swallows every touch except those on the highlighted element, which
/// reach what lies beneath. It draws nothing itself.
/// </summary>
[TemplateComponent]
public sealed class EventPenetrate : Graphic
{
    public RectTransform? target;

    public void SetTargetImage(RectTransform? image) => target = image;

    /// <summary>Whether a touch at that screen point stops at the mask.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera)
    {
        if (target is null)
        {
            return true;
        }
        return !(RectTransformUtility.ScreenPointToLocalPointInRectangle(target, screenPoint, camera, out var local) && target.Rect.Contains(local.X, local.Y));
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint) =>
        IsRaycastLocationValid(screenPoint, Canvas.Of(SceneObject)?.EventCamera);

    public override void Paint(IUIPainter painter, float alpha)
    {
    }
}
