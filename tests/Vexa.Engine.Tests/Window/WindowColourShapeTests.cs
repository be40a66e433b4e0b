/*
 * Draws a half-transparent mask over the whole window, then a picture, a plain red square and a
 * text, and checks in a screenshot that the later ones keep their full colours. The order in which
 * they join the canvas matters: the mask comes first and so lies beneath the rest. Plain colour
 * and textured shapes alternate, so a mix-up between them would show as a wrong colour.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;
using Vexa.Engine.Tests.UI;

namespace Vexa.Engine.Tests.Window;

/// <summary>Plain colour shapes mixed with pictures and text in one window frame.</summary>
public sealed class WindowColourShapeTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-colour-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        TestArtefacts.Keep(_shot, "colour-shapes.png");
        File.Delete(_shot);
    }

    [WindowFact]
    public void A_full_screen_colour_mask_leaves_the_pictures_colours_and_texts_drawn_after_it_whole()
    {
        using var host = new WindowHost(new WindowOptions("colour shapes", [], 320, 240));
        var canvas = UiTree.Canvas();
        var mask = UiTree.Rect("Mask", canvas, Vector2.Zero, Vector2.One, Vector2.Zero).SceneObject.AddComponent<Image>();
        // An alpha of 153 is 60 percent, so a mask drawn over the green picture would darken its
        // 255 to about 102.
        mask.Color = new Color32(0, 0, 0, 153);
        var green = new Texture2D(8, 8);
        for (int i = 0; i < 64; i++)
        {
            green.SetPixel(i % 8, i / 8, new Color32(0, 255, 0, 255));
        }
        // Centred on (70, 70) and 100 wide, the picture covers 20 to 120 both ways; the red square
        // covers 200 to 300 across.
        var picture = UiTree.ImageAt("Picture", canvas, new Vector2(70, 70), new Vector2(100, 100));
        picture.Sprite = new Sprite(green, new SpriteRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        UiTree.ImageAt("Red", canvas, new Vector2(250, 70), new Vector2(100, 100)).Color = new Color32(255, 0, 0, 255);
        var text = UiTree.Rect("Text", canvas, Vector2.Zero, Vector2.Zero, new Vector2(300, 60), new Vector2(160, 190)).SceneObject.AddComponent<Label>();
        text.Value = "确定 OK 确定 OK";
        text.FontSize = 30;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color32(255, 255, 255, 255);

        Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));

        var image = PngPixels.Read(_shot);
        // The image stores its top row first, so a height from the bottom is turned round: 28
        // becomes row 211 of 240.
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x];
        // Near all four corners of each square, so both of its triangles are seen.
        foreach (var (dx, dy) in new[] { (8, 8), (92, 8), (8, 92), (92, 92) })
        {
            Assert.Equal(0x00FF00u, At(20 + dx, 20 + dy));
            Assert.Equal(0xFF0000u, At(200 + dx, 20 + dy));
        }
        // This band starts at row 165, above both squares, and the mask holds whatever lies behind
        // the text to about 102, so red above 192 comes from the white letters.
        int textPixels = Enumerable.Range(20, 280).Sum(x => Enumerable.Range(165, 50).Count(y => ((At(x, y) >> 16) & 0xFF) > 0xC0));
        Assert.True(textPixels > 40, $"only {textPixels} light text pixels");
    }
}
