using System.Drawing;

namespace Vexa.Engine.Tests.Support;

/// <summary>Renders its object's camera into the camera's target once, at the first update, and reads the picture back.</summary>
public sealed class RenderOnce : Component
{
    /// <summary>The target's pixels, rows from the bottom; null until the first update.</summary>
    public Texture2D? Picture { get; private set; }

    protected override void OnUpdate()
    {
        if (Picture is not null)
        {
            return;
        }

        var camera = SceneObject.GetComponent<Camera>()!;
        var target = camera.TargetTexture!;
        camera.Render();
        RenderTexture.Active = target;
        Picture = new Texture2D(target.Width, target.Height);
        Picture.ReadPixels(new Rectangle(0, 0, target.Width, target.Height), 0, 0);
        RenderTexture.Active = null;
    }
}
