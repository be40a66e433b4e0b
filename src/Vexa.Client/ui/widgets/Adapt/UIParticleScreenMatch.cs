/*
 * Once, on start, divides the canvas's size by its scaler's reference resolution, axis by axis,
 * and writes the ratios to the particle effect as its scale.
 */
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Gives a UI particle effect the UI canvas's stretch against its reference resolution as its 3D scale.</summary>
[TemplateComponent]
public sealed class UIParticleScreenMatch : Component
{
    public Canvas? cvs;
    public CanvasScaler? canvasScaler;
    public RectTransform? rect;
    public UIParticle? uiParticle;

    protected override void OnStart()
    {
        // A canvas assigned beforehand skips this lookup, so its scaler must be assigned with it
        // or the method returns early.
        if (cvs is null)
        {
            cvs = UIManager.Instance.M_Canvas;
            canvasScaler = cvs?.SceneObject.GetComponent<CanvasScaler>();
            rect = cvs?.SceneObject.GetComponent<RectTransform>();
        }
        uiParticle ??= SceneObject.GetComponent<UIParticle>();
        if (uiParticle is null || canvasScaler is null || cvs is null)
        {
            return;
        }
        Vector2 reference = canvasScaler.ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f)
        {
            Debuger.LogWarning("[UIParticleScreenMatch] the canvas has no reference resolution; the particles keep their scale");
            return;
        }
        Vector2 canvas = rect?.Size ?? cvs.Size;
        // Each axis is scaled by itself: a canvas of 2400 by 1080 against a reference of 1920 by
        // 1080 gives (1.25, 1, 1).
        uiParticle.Scale3D = new Vector3(canvas.X / reference.X, canvas.Y / reference.Y, 1f);
    }
}
