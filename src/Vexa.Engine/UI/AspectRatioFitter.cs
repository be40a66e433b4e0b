using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Keeps its rectangle at a width-to-height ratio: one side follows the other, or the rectangle fits inside (or
/// covers) its parent's rectangle, centred. It fits when it starts and on every frame.
/// </summary>
[TemplateComponent]
public class AspectRatioFitter : Component
{
    public enum AspectMode
    {
        None = 0,
        WidthControlsHeight = 1,
        HeightControlsWidth = 2,
        FitInParent = 3,
        EnvelopeParent = 4,
    }

    public AspectMode aspectMode { get; set; }

    /// <summary>Width divided by height; a ratio of 0 or less leaves the rectangle as it is.</summary>
    public float aspectRatio { get; set; } = 1f;

    protected override void OnStart() => SetDirty();

    protected override void OnUpdate() => SetDirty();

    /// <summary>Fits the rectangle now.</summary>
    protected void SetDirty()
    {
        if (aspectMode == AspectMode.None || aspectRatio <= 0f || SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        switch (aspectMode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSizeWithCurrentAnchors(1, rect.Size.X / aspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(0, rect.Size.Y * aspectRatio);
                break;
            default:
                FitToParent(rect);
                break;
        }
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var fitter = (AspectRatioFitter)copy;
        fitter.aspectMode = aspectMode;
        fitter.aspectRatio = aspectRatio;
    }

    private void FitToParent(RectTransform rect)
    {
        if (Transform.Parent?.SceneObject.GetComponent<RectTransform>() is not { } parentRect)
        {
            return;
        }

        Vector2 parent = parentRect.Size;
        if (parent.X <= 0f || parent.Y <= 0f)
        {
            return;
        }

        bool widthLimits = parent.X / parent.Y < aspectRatio;
        if (aspectMode == AspectMode.EnvelopeParent)
        {
            widthLimits = !widthLimits;
        }

        Vector2 size = widthLimits ? new Vector2(parent.X, parent.X / aspectRatio) : new Vector2(parent.Y * aspectRatio, parent.Y);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = size - parent;
    }
}
