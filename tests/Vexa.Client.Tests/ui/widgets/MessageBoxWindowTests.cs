using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.UI.Common;
using VexaProjectDef;
using Xunit.Abstractions;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>A configured message box and a floating tip drawn in a real window, answered by a pointer click.</summary>
public sealed class MessageBoxWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-msgbox-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        TestArtefacts.Keep(_shot, "message-box.png");
        File.Delete(_shot);
    }

    [Fact]
    public void A_two_button_box_and_a_tip_are_drawn_and_a_click_on_the_second_button_answers_its_event()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.NotEqual("true", Environment.GetEnvironmentVariable("CI"));
            output.WriteLine("No DISPLAY: the window test did not run. Run it under a display, as CI does.");
            return;
        }

        using var host = new WindowHost(new WindowOptions("msgbox", [], 1060, 540));
        using var bed = new WidgetBed(ownLoop: false);
        var answers = new List<string>();
        UIAPI.ShowMsgBox(1, answers.Add, "主城");
        var tipParent = UIRoot.SystemMsgRoot?.Transform ?? UIRoot.UIROOT!.Transform;
        var op = AssetLoaders.Current.Instantiate("ui/common/tips/systemuitips", tipParent);
        op.WaitForCompletion();
        Assert.True(op.Result is SceneObject, op.Status.ToString());
        var tip = ((SceneObject)op.Result!).GetComponent<SystemUITips>()!;
        tip.PlayTween("获得 100 金币", null);

        int pressFrame = -1;
        host.PointerScript = frame =>
        {
            var box = UIManager.Instance.GetUIPanel(UIDef.UICommonMsgBox + "2") as CommonBoxWidget;
            if (pressFrame < 0 && box?.ButtonAt(1)?.SceneObject.GetComponent<RectTransform>() is { } rect && frame > 6)
            {
                var r = rect.ScreenRect;
                Pointer.Position = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
                Pointer.IsPressed = true;
                pressFrame = frame;
            }
            else if (pressFrame >= 0 && frame == pressFrame + 1)
            {
                Pointer.IsPressed = false;
            }
        };

        Assert.Equal(0, host.Run(frameLimit: 14, screenshotPath: _shot));

        Assert.Equal(["CANCEL"], answers);
        Assert.True(tip.SceneObject.ActiveSelf);
        var image = Vexa.Engine.Tests.Support.PngPixels.Read(_shot);
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x];
        // The tip's dark band stands 298 + rise canvas units above the centre: half of that in this half-size window.
        int tipRow = image.Height / 2 + (int)((tip.Transform.LocalPosition.Y) / 2f);
        int tipTextPixels = Enumerable.Range(330, 400).Count(x => At(x, tipRow) != At(20, tipRow));
        Assert.True(tipTextPixels > 0, "the tip was not drawn");
        Assert.False(bed.IsOpen(UIDef.UICommonMsgBox + "2"));
    }
}
