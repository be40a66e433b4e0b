using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.UI.Common;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>A configured message box and a floating tip drawn in a real window, answered by a pointer click.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MessageBoxWindowTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-msgbox-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        TestArtefacts.Keep(_shot, "message-box.png");
        File.Delete(_shot);
    }

    [WindowFact]
    public void A_two_button_box_and_a_tip_are_drawn_and_a_click_on_the_second_button_answers_its_event()
    {
        using var host = new WindowHost(new WindowOptions("msgbox", [], 1060, 540) { FixedFrameSeconds = 1f / 60f });
        using var bed = new WidgetBed(ownLoop: false);
        var answers = new List<string>();
        UIAPI.ShowMsgBox(1, answers.Add, "主城");
        var tipParent = UIRoot.SystemMsgRoot?.Transform ?? UIRoot.UIROOT!.Transform;
        var op = AssetLoaders.Current.Instantiate("prefabs/messageperfab/systemtips", tipParent);
        op.WaitForCompletion();
        Assert.True(op.Result is SceneObject, op.Status.ToString());
        var tip = ((SceneObject)op.Result!).GetComponent<SystemUITips>()!;
        tip.PlayTween("获得 100 金币", null);

        // Where the box's texts stand, in window pixels from the lower left, while it is open.
        var textRects = new List<System.Drawing.RectangleF>();
        int pressFrame = -1;
        host.PointerScript = frame =>
        {
            var box = UIManager.Instance.GetUIPanel(UIDef.UICommonMsgBox + "2") as CommonBoxWidget;
            if (frame == 10 && box is not null)
            {
                textRects.AddRange(new[] { box.m_Tile!, box.m_Content!, box.ButtonAt(0)!.SceneObject.GetComponentInChildren<Label>()!, box.ButtonAt(1)!.SceneObject.GetComponentInChildren<Label>()! }
                    .Select(label => label.SceneObject.GetComponent<RectTransform>()!.ScreenRect));
            }
            if (pressFrame < 0 && box?.ButtonAt(1)?.SceneObject.GetComponent<RectTransform>() is { } rect && frame > 10)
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

        Assert.Equal(0, host.Run(frameLimit: 16, screenshotPath: _shot, screenshotFrame: 10));

        Assert.Equal(["CANCEL"], answers);
        Assert.True(tip.SceneObject.ActiveSelf);
        var image = Vexa.Engine.Tests.Support.PngPixels.Read(_shot);
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x];
        // The tip's dark band stands 298 + rise canvas units above the centre: half of that in this half-size window.
        int tipRow = image.Height / 2 + (int)((tip.Transform.LocalPosition.Y) / 2f);
        int tipTextPixels = Enumerable.Range(330, 400).Count(x => At(x, tipRow) != At(20, tipRow));
        Assert.True(tipTextPixels > 0, "the tip was not drawn");
        // The box's dim mask darkens the whole window behind it.
        Assert.True((At(5, 5) & 0xFF) < Vexa.Engine.Camera.DefaultBackground.B / 2, $"the corner is {At(5, 5):X6}, not dimmed");
        Assert.Equal(4, textRects.Count);
        foreach (var r in textRects)
        {
            // Glyph pixels stand out from the text's own background by more than the anti-aliased edges of its frame.
            uint background = At((int)r.X + 4, (int)r.Y + 4);
            int Distance(uint a) => Enumerable.Range(0, 3).Sum(c => Math.Abs((int)((a >> (8 * c)) & 0xFF) - (int)((background >> (8 * c)) & 0xFF)));
            int glyphs = Enumerable.Range((int)r.X, (int)r.Width).Sum(x => Enumerable.Range((int)r.Y, (int)r.Height).Count(y => Distance(At(x, y)) > 0x80));
            Assert.True(glyphs > 10, $"only {glyphs} text pixels in {r}");
        }
        Assert.False(bed.IsOpen(UIDef.UICommonMsgBox + "2"));
    }
}
