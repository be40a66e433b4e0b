/*
 * Draws an outlined square, a gradient band and an outlined label on one canvas in a real window,
 * then judges the effects by reading pixels back from the saved picture. Element places each
 * graphic, the test adds the effect component beside it, and three frames run before the PNG is
 * read. Canvas positions are looked up as picture pixels one to one, so moving an element means
 * moving its sample points too.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The outline and gradient effects on images and a text, drawn in a real window.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MeshEffectWindowTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-mesh-effects-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        TestArtefacts.Keep(_shot, "mesh-effects.png");
        File.Delete(_shot);
    }

    private static T Element<T>(Transform canvas, string name, Vector2 centre, Vector2 size) where T : Component, new()
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(canvas, keepWorld: false);
        var rect = node.AddComponent<RectTransform>();
        // With both anchors at zero the rect hangs on the canvas's lower-left corner, so
        // AnchoredPosition is a distance from there and SizeDelta is the full size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return node.AddComponent<T>();
    }

    [WindowFact]
    public void An_outline_rings_its_image_and_text_and_a_gradient_runs_across_its_image()
    {
        using var host = new WindowHost(new WindowOptions("mesh effects", [], 320, 200));
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var canvas = root.Transform;

        var square = Element<Image>(canvas, "Outlined", new Vector2(70, 140), new Vector2(60, 60));
        square.Color = Color32.White;
        var outline = square.SceneObject.AddComponent<MyOutlineEx>();
        outline.OutlineWidth = 6;
        outline.OutlineColor = new Vector4(1, 0, 0, 1);

        var band = Element<Image>(canvas, "Gradient", new Vector2(230, 140), new Vector2(120, 60));
        band.Color = Color32.White;
        var gradient = band.SceneObject.AddComponent<CustomGradient>();
        gradient.m_Direction = CustomGradient.DirectionType.Horizontal;
        gradient.m_Color1 = new Color32(255, 0, 0, 255);
        gradient.m_Color2 = new Color32(0, 0, 255, 255);

        var text = Element<Label>(canvas, "Text", new Vector2(160, 50), new Vector2(300, 60));
        text.Value = "OK 确定";
        text.FontSize = 36;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color32.White;
        var textOutline = text.SceneObject.AddComponent<MyOutlineEx>();
        textOutline.OutlineWidth = 2;
        textOutline.OutlineColor = new Vector4(1, 1, 0, 1);

        Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));

        var image = PngPixels.Read(_shot);
        // PNG rows run from the top, so y is turned over: in a picture 200 high, yFromBottom 140
        // is row 59. The mask drops the top byte and leaves red, green and blue.
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x] & 0xFFFFFFu;
        // The square spans 40..100 by 110..170; its outline the 6 pixels round it.
        Assert.Equal(0xFFFFFFu, At(70, 140));
        // Each point lies 3 pixels outside one edge of the square, in the middle of the ring.
        foreach (var (x, y) in new[] { (37, 140), (103, 140), (70, 107), (70, 173) })
        {
            Assert.Equal(0xFF0000u, At(x, y));
        }
        // Columns 20 to 31 lie left of the ring, which starts at 34, so pure red here would mean
        // the outline is too wide.
        Assert.DoesNotContain(Enumerable.Range(20, 12), x => At(x, 140) == 0xFF0000u);

        // The band spans 170..290: red at its left, blue at its right, a blend between.
        uint left = At(172, 140), middle = At(230, 140), right = At(288, 140);
        Assert.True((left >> 16) > 0xF0 && (left & 0xFF) < 0x10, $"left {left:X6}");
        Assert.True((right >> 16) < 0x10 && (right & 0xFF) > 0xF0, $"right {right:X6}");
        Assert.True((middle >> 16) is > 0x60 and < 0xA0 && (middle & 0xFF) is > 0x60 and < 0xA0, $"middle {middle:X6}");

        // The scan covers the label's own rect, 300 by 60 round (160, 50). Both colours need
        // strong red and green, and blue tells them apart; blended edge pixels with a middling
        // blue count as neither.
        int yellow = 0, white = 0;
        for (int x = 10; x < 310; x++)
        {
            for (int y = 20; y < 80; y++)
            {
                uint pixel = At(x, y);
                bool redGreen = (pixel >> 16) > 0xC0 && ((pixel >> 8) & 0xFF) > 0xC0;
                yellow += redGreen && (pixel & 0xFF) < 0x40 ? 1 : 0;
                white += redGreen && (pixel & 0xFF) > 0xC0 ? 1 : 0;
            }
        }
        Assert.True(yellow > 80, $"only {yellow} outline pixels");
        Assert.True(white > 40, $"only {white} text pixels");
    }
}
