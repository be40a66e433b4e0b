using Vexa.Client.App;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Loading;

/// <summary>The start-up loading view drawn in a real window: its backdrop, the gold bar at its progress and the text.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LoadingViewWindowTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-loading-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        TestArtefacts.Keep(_shot, "loading-view.png");
        File.Delete(_shot);
    }

    [WindowFact]
    public void The_bar_is_drawn_gold_up_to_its_progress_over_the_dark_backdrop()
    {
        using var host = new WindowHost(new WindowOptions("loading", [], 1060, 540) { FixedFrameSeconds = 1f / 60f });
        using var content = new ContentUIScope();
        UISceneRoots.Create();
        Scenes.Load("Main");
        UIManager.Instance.Init("UI/");
        var view = UIManager.Instance.GetLoadingView()!;
        view.OnProcessStart();
        view.OnProcess(1f, false, 0);
        view.OnShowText("加载中");
        host.PointerScript = _ => Pointer.Position = new System.Numerics.Vector2(-10, -10);

        Assert.Equal(0, host.Run(frameLimit: 8, screenshotPath: _shot));

        var image = Vexa.Engine.Tests.Support.PngPixels.Read(_shot);
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x];
        // The bar's row of 90 canvas units stands at 12 % of the height; the bar (9 pixels here) straddles its top edge,
        // the text its bottom edge.
        int row = (int)(image.Height * 0.12f) + 22;
        Assert.Equal(0xE6_B6_54u, At(image.Width / 2, row));
        Assert.Equal(0x10_16_22u, At(20, 20));
        int textPixels = Enumerable.Range(image.Width / 2 - 80, 160).Count(x => At(x, row - 44) != 0x10_16_22u);
        Assert.True(textPixels > 0, "the text under the bar was not drawn");
    }
}
