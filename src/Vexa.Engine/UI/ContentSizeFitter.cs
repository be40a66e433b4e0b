using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Sizes its own rectangle to what its content wants: the preferred size of the layout group or graphic on its
/// object, in width, height or both. The layout step applies it every frame before the groups place their children.
/// </summary>
[TemplateComponent]
public sealed class ContentSizeFitter : Component
{
    public enum FitMode
    {
        Unconstrained = 0,
        PreferredSize = 1,
    }

    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    /// <summary>Sets the rectangle's size along the fitted axes.</summary>
    public void Fit()
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect || (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained))
        {
            return;
        }

        Vector2 preferred = LayoutSizes.Preferred(SceneObject);
        if (HorizontalFit == FitMode.PreferredSize)
        {
            rect.SetSizeWithCurrentAnchors(0, preferred.X);
        }
        if (VerticalFit == FitMode.PreferredSize)
        {
            rect.SetSizeWithCurrentAnchors(1, preferred.Y);
        }
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var fitter = (ContentSizeFitter)copy;
        fitter.HorizontalFit = HorizontalFit;
        fitter.VerticalFit = VerticalFit;
    }
}
