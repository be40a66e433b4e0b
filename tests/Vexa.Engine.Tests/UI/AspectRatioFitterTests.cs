/*
 * Checks the size an aspect ratio fitter gives its rectangle inside a parent of 400 by 200. A test
 * builds a child under that parent, adds the fitter, and runs a frame before reading the result,
 * because the fitting is expected as part of a frame. The constructor relies on the host field,
 * which C# initialises before the constructor body runs.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.UI;

public sealed class AspectRatioFitterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _parent;

    public AspectRatioFitterTests()
    {
        var canvas = UiTree.Canvas();
        _parent = UiTree.Rect("parent", canvas, Vector2.Zero, Vector2.Zero, new(400, 200));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fitting takes the largest size inside the parent: ratio 1 is bound by the height, 200 by
    /// 200, and ratio 4 by the width, 400 by 100. Enveloping takes the smallest size that covers
    /// it: 400 by 400 and 800 by 200. A ratio of 0 leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(AspectRatioFitter.AspectMode.None, 2f, 100f, 50f)]
    [InlineData(AspectRatioFitter.AspectMode.WidthControlsHeight, 2f, 100f, 50f)]
    [InlineData(AspectRatioFitter.AspectMode.HeightControlsWidth, 0.5f, 25f, 50f)]
    [InlineData(AspectRatioFitter.AspectMode.FitInParent, 1f, 200f, 200f)]
    [InlineData(AspectRatioFitter.AspectMode.FitInParent, 4f, 400f, 100f)]
    [InlineData(AspectRatioFitter.AspectMode.EnvelopeParent, 1f, 400f, 400f)]
    [InlineData(AspectRatioFitter.AspectMode.EnvelopeParent, 4f, 800f, 200f)]
    [InlineData(AspectRatioFitter.AspectMode.WidthControlsHeight, 0f, 100f, 50f)]
    public void The_rectangle_takes_the_ratio_by_its_mode(AspectRatioFitter.AspectMode mode, float ratio, float width, float height)
    {
        var rect = UiTree.Rect("child", _parent, Vector2.Zero, Vector2.Zero, new(100, 50));
        var fitter = rect.SceneObject.AddComponent<AspectRatioFitter>();
        fitter.aspectMode = mode;
        fitter.aspectRatio = ratio;

        _host.Step(1f / 60f);

        Assert.Equal(new Vector2(width, height), rect.Size);
    }

    [Fact]
    public void A_fit_in_the_parent_is_centred_and_follows_the_parents_size_every_frame()
    {
        var rect = UiTree.Rect("child", _parent, Vector2.Zero, Vector2.Zero, new(10, 10), new(30, 30));
        var fitter = rect.SceneObject.AddComponent<AspectRatioFitter>();
        fitter.aspectMode = AspectRatioFitter.AspectMode.FitInParent;
        _host.Step(1f / 60f);
        var outer = _parent.CanvasRect;
        // The ratio is left at its default, which acts as 1 here. The 200 wide square leaves 200
        // of the parent's width free, half of it on the left.
        Assert.Equal(new System.Drawing.RectangleF(outer.X + 100, outer.Y, 200, 200), rect.CanvasRect);

        // Now the width is the tighter side, so the square shrinks to 100 without the fitter being
        // touched.
        _parent.SizeDelta = new Vector2(100, 300);
        _host.Step(1f / 60f);

        Assert.Equal(new Vector2(100, 100), rect.Size);
    }
}
