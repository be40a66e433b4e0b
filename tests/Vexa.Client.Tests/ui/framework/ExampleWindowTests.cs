using SGF.UI.Example;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

/// <summary>The framework's example page from the content folder, drawn in a real window.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ExampleWindowTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-example-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        TestArtefacts.Keep(_shot, "example-panel.png");
        File.Delete(_shot);
    }

    [WindowFact]
    public void The_first_example_page_is_drawn_with_its_picture_button_and_chinese_title()
    {
        using var host = new WindowHost(new WindowOptions("example", [], 1060, 540) { FixedFrameSeconds = 1f / 60f });
        using var content = new ContentUIScope();
        UISceneRoots.Create();
        Scenes.Load("Main");
        // The UI roots are kept across scene loads: a loading view that an earlier test left showing would cover the page.
        UIManager.Instance.GetLoadingView()?.SceneObject.SetActive(false);
        new SceneObject("example").AddComponent<Example_UI>();
        host.PointerScript = _ => Pointer.Position = new System.Numerics.Vector2(-10, -10);

        Assert.Equal(0, host.Run(frameLimit: 12, screenshotPath: _shot));

        var image = Vexa.Engine.Tests.Support.PngPixels.Read(_shot);
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x];
        // 1060 × 540 is half the reference size: the button (420 × 110 at 130 below the centre) spans 425..635 × 112..167.
        Assert.Equal(0x46_96_F0u, At(450, 120));
        Assert.Equal(0x1E_2A_3Cu, At(20, 20));
        int titlePixels = Enumerable.Range(380, 300).Sum(x => Enumerable.Range(470, 30).Count(y => At(x, y) != 0x1E2A3Cu));
        Assert.True(titlePixels > 300, $"only {titlePixels} pixels of the title");
    }
}
