using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The collision box of UI particles: this object's rectangle within its canvas. No particle collides with it.</summary>
[TemplateComponent]
public sealed class CanvasParticleCollider : Component
{
    public enum ColliderType
    {
        Box = 0,
        Oval = 1,
    }

    public float Bounciness;
    public float Friction;
    public RectangleF ColliderBoxRect;
    public Vector2 ColliderOvalRadius;
    public RectTransform? ColliderTransform;

    protected override void OnStart()
    {
        if (ColliderTransform is null)
        {
            return;
        }
        ColliderBoxRect = ColliderTransform.Rect;
        if (SceneObject.GetComponent<RectTransform>() is { } own)
        {
            var bounds = own.CanvasRect;
            ColliderBoxRect = new RectangleF(bounds.Left, bounds.Bottom, bounds.Width, bounds.Height);
        }
    }

    /// <summary>Whether a particle hits the box; particles pass through.</summary>
    public bool DetectColliding(UIParticle particle) => false;
}
