using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The root of a UI tree. It covers the screen (or, in camera mode, its camera's picture); its size in canvas units
/// is that many pixels divided by <see cref="ScaleFactor"/>. The object should also carry a <see cref="RectTransform"/>.
/// </summary>
public sealed class Canvas : Component
{
    private float _scaleFactor = 1f;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera-mode canvas; ignored by an overlay canvas.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit; a positive number.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas scale is a positive number.");
    }

    /// <summary>The camera that converts screen points for this canvas: none for an overlay canvas.</summary>
    public Camera? EventCamera => RenderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera : null;

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            Camera? camera = EventCamera;
            float width = camera?.PixelWidth ?? Screen.Width;
            float height = camera?.PixelHeight ?? Screen.Height;
            return new Vector2(width, height) / _scaleFactor;
        }
    }

    /// <summary>The nearest canvas on the object or above it; null when it lies under none.</summary>
    public static Canvas? Of(SceneObject sceneObject)
    {
        for (Transform? at = sceneObject.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }
        return null;
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var canvas = (Canvas)copy;
        canvas.RenderMode = RenderMode;
        canvas.WorldCamera = WorldCamera;
        canvas._scaleFactor = _scaleFactor;
    }
}
