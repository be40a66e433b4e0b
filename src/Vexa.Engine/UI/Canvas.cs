using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The root of a UI tree. A root canvas (one under no other canvas) covers the screen, or in camera mode its camera's
/// picture; its size in canvas units is that many pixels divided by <see cref="ScaleFactor"/>, which a
/// <see cref="CanvasScaler"/> on the same object sets from the screen size. Root canvases are drawn and hit in
/// <see cref="SortingOrder"/> (higher on top; equal orders in the order they were enabled). A canvas under another
/// canvas is laid out as an ordinary rectangle and drawn with its parent, unless it has <see cref="OverrideSorting"/>.
/// The object should also carry a <see cref="RectTransform"/>.
/// </summary>
[TemplateComponent]
public sealed class Canvas : Component
{
    private float _scaleFactor = 1f;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera-mode canvas; ignored by an overlay canvas.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Place of a root canvas, or of one that overrides the order, in the drawing order: higher is drawn later, over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// A canvas under another is still laid out and scaled under its parent, but drawn and hit at its own
    /// <see cref="SortingOrder"/> among the root canvases, and not with its parent: the canvas groups above it still
    /// fade it, the masks above it do not clip it, and only a <see cref="GraphicRaycaster"/> on its own object hits it.
    /// </summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The spare vertex channels the graphics under this canvas (and no nearer one) keep for their shaders; none unless set.</summary>
    public AdditionalCanvasShaderChannels AdditionalShaderChannels { get; set; }

    /// <summary>Screen pixels per canvas unit; a positive number. A canvas scaler on the object decides it when enabled.</summary>
    public float ScaleFactor
    {
        get
        {
            Canvas root = RootCanvasOrSelf;
            if (root != this)
            {
                return root.ScaleFactor;
            }
            return Scaler is { IsActiveAndEnabled: true } scaler ? scaler.ScaleFor(PixelSize) : _scaleFactor;
        }
        set => _scaleFactor = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas scale is a positive number.");
    }

    /// <summary>The camera that converts screen points for this canvas: none for an overlay canvas.</summary>
    public Camera? EventCamera => RenderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera : null;

    /// <summary>No canvas lies above this one.</summary>
    public bool IsRootCanvas => Transform.Parent is not { } parent || Of(parent.SceneObject) is null;

    /// <summary>Drawn and hit at its own place in the order: a root canvas, or one that overrides the order.</summary>
    internal bool IsSortedOnItsOwn => OverrideSorting || IsRootCanvas;

    /// <summary>The root canvas of the tree this canvas belongs to.</summary>
    public Canvas RootCanvasOrSelf
    {
        get
        {
            Canvas root = this;
            for (Transform? at = Transform.Parent; at is not null; at = at.Parent)
            {
                if (at.SceneObject.GetComponent<Canvas>() is { } above)
                {
                    root = above;
                }
            }
            return root;
        }
    }

    /// <summary>The canvas's size in canvas units: the covered pixels over the scale for a root canvas, else its rectangle's size.</summary>
    public Vector2 Size => IsRootCanvas ? PixelSize / ScaleFactor : SceneObject.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;

    internal CanvasScaler? Scaler { get; set; }

    private Vector2 PixelSize
    {
        get
        {
            Camera? camera = EventCamera;
            return new Vector2(camera?.PixelWidth ?? Screen.Width, camera?.PixelHeight ?? Screen.Height);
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

    /// <summary>The object carries an enabled canvas of its own that is drawn apart from the canvas above it.</summary>
    internal static bool IsDrawnApart(SceneObject sceneObject) =>
        sceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true } canvas && !canvas.IsRootCanvas;

    /// <summary>A screen point (pixels from the lower-left corner) in this canvas's coordinates.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    /// <summary>A point of this canvas on the screen, in pixels from the lower-left corner.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    /// <inheritdoc />
    protected override void OnEnable() => UIRegistry.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => UIRegistry.Remove(this);

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var canvas = (Canvas)copy;
        canvas.RenderMode = RenderMode;
        canvas.WorldCamera = WorldCamera;
        canvas.SortingOrder = SortingOrder;
        canvas.OverrideSorting = OverrideSorting;
        canvas.AdditionalShaderChannels = AdditionalShaderChannels;
        canvas._scaleFactor = _scaleFactor;
    }
}
