using System.Numerics;
using Vexa.Client.Services;
using Vexa.Engine;

namespace MCS_Contol;

/// <summary>
/// A pop text that follows a point of the world: a new text shows for <see cref="decayTime"/> seconds, then the
/// background and the text switch off until the next one.
/// </summary>
[TemplateComponent]
public sealed class MessageBox : Component
{
    /// <summary>Share of the screen height the text stands above its point.</summary>
    public const float HeightShare = 0.125f;

    public Camera? cam;
    public Vector3 offset;
    public Image? img;
    public Label? txt;
    public float decayTime;
    public float displayTime;
    public RectTransform? rect;
    public CameraBase? GameCamera;
    public Vector2 cachedPos;

    public void PopText(string? text)
    {
        if (txt is not null)
        {
            txt.Value = text ?? string.Empty;
        }
        displayTime = 0f;
    }

    /// <summary>Places the text over the screen point of <paramref name="world"/>, raised by an eighth of the screen.</summary>
    public void UpdatePosition(Vector3 world)
    {
        if (cam is null || rect is null)
        {
            return;
        }
        Vector3 screen = cam.WorldToScreenPoint(world);
        cachedPos = new Vector2(screen.X, screen.Y);
        offset.Y = Screen.Height * HeightShare;
        rect.Transform.Position = screen + offset;
    }

    protected override void OnCreate()
    {
        cam = Camera.Main;
        GameCamera = CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam);
    }

    protected override void OnStart() => rect = SceneObject.GetComponent<RectTransform>();

    protected override void OnUpdate()
    {
        displayTime += GameTime.DeltaTime;
        bool shown = displayTime <= decayTime;
        if (img is not null)
        {
            img.Enabled = shown;
        }
        if (txt is not null)
        {
            txt.Enabled = shown;
        }
    }
}
