/*
 * Checks how UIAutoFitable fits a layer to its cut rect and to the display. One test calls the
 * ratio method directly on a hand-built layer; the other builds a canvas and a page, runs a frame
 * and reads what the scaler, the background and the cut rect were given. Both rely on static
 * screen state, so Dispose resets the safe area before the host goes.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class UIAutoFitableTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        SafeArea.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// The cut's width over height is held between 1.01 and 3, and the layer's x scale makes up the
    /// rest: 350 / 100 = 3.5 becomes 3 with a scale of 3.5 / 3, while 200 / 100 = 2 is in range and
    /// keeps scale 1. The fitter's starting ratio must not show in the result.
    /// </summary>
    [Theory]
    [InlineData(350f, 100f, 16f / 9f, 3f, 3.5f / 3f)]
    [InlineData(100f, 100f, 1.5f, 1.01f, 1.01f)]
    [InlineData(200f, 100f, 16f / 9f, 2f, 1f)]
    public void The_layers_own_fitter_takes_the_clamped_ratio_and_the_layer_stretches_beyond_it(float width, float height, float fitterRatio, float ratio, float scaleX)
    {
        var parent = new SceneObject("Cut");
        var cut = parent.AddComponent<RectTransform>();
        cut.SizeDelta = new Vector2(width, height);
        var layer = new SceneObject("Layer");
        layer.Transform.SetParent(parent.Transform, false);
        layer.AddComponent<RectTransform>();
        var fitter = layer.AddComponent<AspectRatioFitter>();
        fitter.aspectRatio = fitterRatio;
        var fitting = layer.AddComponent<UIAutoFitable>();
        fitting.P_rt_cut = cut;

        fitting.SetRatioLayerFittingByRatioNScale();

        Assert.Equal(ratio, fitter.aspectRatio, 4);
        Assert.Equal(scaleX, layer.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void The_fitting_reads_the_display_resolution_not_the_window()
    {
        // Screen.Width and Screen.Height are left alone, so results that match 2400 × 1080 can
        // come only from currentResolution.
        Screen.currentResolution = new Resolution(2400, 1080);
        // Leaves 100 free on the left and 2400 - 100 - 2200 = 100 on the right, hence the mirrored
        // cut offsets below.
        SafeArea.Rect = new System.Drawing.RectangleF(100f, 0f, 2200f, 1080f);
        var canvas = new SceneObject("Canvas");
        var scaler = canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<UICanvasInit>();
        var page = new SceneObject("Page");
        var background = new SceneObject("BackGround");
        background.Transform.SetParent(page.Transform, false);
        var backgroundRect = background.AddComponent<RectTransform>();
        var parent = new SceneObject("Cut");
        parent.Transform.SetParent(page.Transform, false);
        var cut = parent.AddComponent<RectTransform>();
        var layer = new SceneObject("Layer");
        layer.Transform.SetParent(parent.Transform, false);
        layer.AddComponent<RectTransform>();
        // P_rt_cut stays unset here, so the component has to reach the cut rect by itself.
        var fitting = layer.AddComponent<UIAutoFitable>();

        _host.RunFrames(1);

        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        Assert.Equal(50, fitting.widthPercent);
        Assert.Equal(new Vector2(2410f, 1090f), backgroundRect.SizeDelta);
        Assert.Equal((new Vector2(150f, 0f), new Vector2(-150f, 0f)), (cut.OffsetMin, cut.OffsetMax));
    }
}
