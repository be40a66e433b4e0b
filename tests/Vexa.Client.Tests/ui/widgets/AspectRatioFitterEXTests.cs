/*
 * Checks that the fitter changes its rectangle only on an explicit SetDirty, and not merely
 * because frames pass.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class AspectRatioFitterEXTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_fitter_leaves_its_rectangle_alone_until_it_is_asked_to_fit()
    {
        var root = new SceneObject("Root");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 200);
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform, keepWorld: false);
        var rect = child.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100, 50);
        var fitter = child.AddComponent<AspectRatioFitterEX>();
        fitter.aspectMode = AspectRatioFitter.AspectMode.WidthControlsHeight;
        fitter.aspectRatio = 1f;

        // Mode and ratio are already set, so three frames give an automatic fit every chance to
        // happen; the size must stay 100 by 50.
        _host.RunFrames(3);
        Assert.Equal(new Vector2(100, 50), rect.Size);

        // The width leads, so at a ratio of 1 the width of 100 gives a height of 100 at once,
        // without another frame.
        fitter.SetDirty();

        Assert.Equal(new Vector2(100, 100), rect.Size);
    }
}
