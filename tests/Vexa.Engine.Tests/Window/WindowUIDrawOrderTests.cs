/*
 * Builds small UI trees whose shapes overlap or cross a mask's edge, draws them in a window for
 * three frames and reads single pixels of the screenshot at places where only the right drawing
 * order, clipping or shader gives the expected colour. The tests share the screenshot path and the
 * name it is kept under, and Dispose uses both once a test has ended. Solid supplies pictures of
 * one flat colour, which is why most checks can ask for an exact value.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;
using Vexa.Engine.Tests.UI;

namespace Vexa.Engine.Tests.Window;

/// <summary>Pictures of several textures, plain colours, grey pictures and text drawn over each other and under a mask in one window frame.</summary>
public sealed class WindowUIDrawOrderTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-ui-order-" + Guid.NewGuid().ToString("N") + ".png");
    /// <summary>
    /// xUnit makes a new instance for each test, so this name and the path belong to one test
    /// alone. Each test sets its name first, so that a failure further on is still kept under it.
    /// </summary>
    private string _keptAs = "ui-order.png";

    /// <summary>
    /// Runs after a failed test too. Keeping comes before deleting, because the file is gone
    /// afterwards.
    /// </summary>
    public void Dispose()
    {
        TestArtefacts.Keep(_shot, _keptAs);
        File.Delete(_shot);
    }

    [WindowFact]
    public void Overlapping_pictures_of_several_textures_colours_and_text_keep_the_trees_order()
    {
        _keptAs = "ui-order-overlap.png";
        using var host = new WindowHost(new WindowOptions("ui batch", [], 320, 240));
        var canvas = UiTree.Canvas();
        Sprite red = Solid(new Color32(255, 0, 0, 255));
        Sprite green = Solid(new Color32(0, 255, 0, 255));
        // A row of squares 100 wide, each 50 to the right of the one before, so that each covers half of it.
        UiTree.ImageAt("Red", canvas, new Vector2(80, 120), new Vector2(100, 100)).Sprite = red;
        UiTree.ImageAt("Blue", canvas, new Vector2(130, 120), new Vector2(100, 100)).Color = new Color32(0, 0, 255, 255);
        // The label covers y 190 to 230, clear of the squares, which end at 170. It still stands
        // between Blue and Green in the tree, so text is drawn in the middle of the row.
        var text = UiTree.Rect("Text", canvas, Vector2.Zero, Vector2.Zero, new Vector2(300, 40), new Vector2(160, 210)).SceneObject.AddComponent<Label>();
        text.Value = "确定 OK";
        text.FontSize = 24;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color32(255, 255, 255, 255);
        UiTree.ImageAt("Green", canvas, new Vector2(180, 120), new Vector2(100, 100)).Sprite = green;
        // Uses the first square's texture again after others have come between. If both red
        // squares were drawn together early, x 195 would be green; if both were drawn late, x 95
        // would be red.
        UiTree.ImageAt("Red again", canvas, new Vector2(230, 120), new Vector2(100, 100)).Sprite = red;
        UiTree.ImageAt("Yellow", canvas, new Vector2(40, 30), new Vector2(40, 40)).Color = new Color32(255, 255, 0, 255);

        Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));

        var image = PngPixels.Read(_shot);
        // Rows of the picture run from the top down while the layout counts from the bottom: at
        // height 240, y 80 is row 159.
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x];
        // Left and right halves of the row, above and below its middle, so both triangles of each square are seen.
        foreach (int y in new[] { 80, 160 })
        {
            // Visible strips from left to right: red 30 to 80, blue 80 to 130, green 130 to 180,
            // red 180 to 280. The samples at 95, 120, 145, 170 and 195 lie where two squares
            // overlap and must show the later one.
            Assert.Equal(0xFF0000u, At(40, y));
            Assert.Equal(0x0000FFu, At(95, y));
            Assert.Equal(0x0000FFu, At(120, y));
            Assert.Equal(0x00FF00u, At(145, y));
            Assert.Equal(0x00FF00u, At(170, y));
            Assert.Equal(0xFF0000u, At(195, y));
            Assert.Equal(0xFF0000u, At(270, y));
        }
        Assert.Equal(0xFFFF00u, At(30, 20));
        Assert.Equal(0xFFFF00u, At(50, 40));
        // Counts over x 20 to 299 and y 190 to 229, above the red squares, so a high red channel
        // there can only come from the white text.
        int textPixels = Enumerable.Range(20, 280).Sum(x => Enumerable.Range(190, 40).Count(y => ((At(x, y) >> 16) & 0xFF) > 0xC0));
        Assert.True(textPixels > 20, $"only {textPixels} light text pixels");
    }

    [WindowFact]
    public void A_mask_cuts_pictures_colours_and_text_at_its_edges()
    {
        _keptAs = "ui-order-mask.png";
        using var host = new WindowHost(new WindowOptions("ui mask", [], 320, 240));
        var canvas = UiTree.Canvas();
        var ground = new Color32(10, 10, 10, 255);
        UiTree.Rect("Ground", canvas, Vector2.Zero, Vector2.One, Vector2.Zero).SceneObject.AddComponent<Image>().Color = ground;
        // The mask covers x 80 to 240 and y 70 to 170 (from the bottom).
        var mask = UiTree.Rect("Mask", canvas, Vector2.Zero, Vector2.Zero, new Vector2(160, 100), new Vector2(160, 120));
        mask.SceneObject.AddComponent<RectMask2D>();
        // Positions under the mask count from its lower left corner: (0, 50) is (80, 120) on the
        // screen. The square would cover x 30 to 130 and must lose everything left of 80.
        UiTree.ImageAt("Green across the left edge", mask, new Vector2(0, 50), new Vector2(100, 100)).Sprite = Solid(new Color32(0, 255, 0, 255));
        // Its centre falls on the mask's corner at (240, 170), so of x 210 to 270 and y 140 to 200
        // only the quarter up to 240 and 170 may show.
        UiTree.ImageAt("Blue across the top right corner", mask, new Vector2(160, 100), new Vector2(60, 60)).Color = new Color32(0, 0, 255, 255);
        var text = UiTree.Rect("Text across the bottom edge", mask, Vector2.Zero, Vector2.Zero, new Vector2(160, 40), new Vector2(80, 0)).SceneObject.AddComponent<Label>();
        text.Value = "确定确定";
        text.FontSize = 30;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color32(255, 255, 255, 255);

        Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));

        var image = PngPixels.Read(_shot);
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x];
        // The same colour as the ground above, packed: 10 is 0x0A. The two must be changed
        // together.
        const uint Ground = 0x0A0A0Au;
        foreach (int y in new[] { 100, 160 })
        {
            Assert.Equal(Ground, At(70, y));
            Assert.Equal(0x00FF00u, At(90, y));
            Assert.Equal(0x00FF00u, At(125, y));
        }
        Assert.Equal(0x0000FFu, At(215, 145));
        Assert.Equal(0x0000FFu, At(235, 165));
        // One point past the right edge, one past the top and one past both, all within the uncut
        // blue square.
        Assert.Equal(Ground, At(245, 165));
        Assert.Equal(Ground, At(235, 175));
        Assert.Equal(Ground, At(250, 185));
        int inside = Enumerable.Range(80, 160).Sum(x => Enumerable.Range(70, 20).Count(y => At(x, y) != Ground));
        // The label reaches from y 50 to 90 and the mask starts at 70, so uncut text would leave
        // pixels in these rows, 40 to 69.
        int below = Enumerable.Range(60, 200).Sum(x => Enumerable.Range(40, 30).Count(y => At(x, y) != Ground));
        Assert.True(inside > 40, $"only {inside} text pixels inside the mask");
        Assert.Equal(0, below);
    }

    [WindowFact]
    public void Grey_pictures_show_grey_and_the_pictures_after_them_keep_their_colours()
    {
        _keptAs = "ui-order-grey.png";
        using var host = new WindowHost(new WindowOptions("ui grey", [], 320, 240));
        var canvas = UiTree.Canvas();
        var grey = new Material(Shader.Find(BuiltInShaders.Gray)!);
        Sprite red = Solid(new Color32(255, 0, 0, 255));
        Sprite green = Solid(new Color32(0, 255, 0, 255));
        var first = UiTree.ImageAt("Grey red", canvas, new Vector2(60, 120), new Vector2(80, 80));
        first.Sprite = red;
        first.Material = grey;
        var second = UiTree.ImageAt("Grey green", canvas, new Vector2(160, 120), new Vector2(80, 80));
        second.Sprite = green;
        second.Material = grey;
        // Has the first picture's texture but no material, so a grey shader left switched on would
        // show here.
        UiTree.ImageAt("Red", canvas, new Vector2(260, 120), new Vector2(80, 80)).Sprite = red;

        Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));

        var image = PngPixels.Read(_shot);
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x];
        // Black has equal channels too; the floor of 0x30 (48) keeps an undrawn black area from
        // passing as grey.
        static bool Grey(uint rgb) => (rgb >> 16 & 0xFF) == (rgb >> 8 & 0xFF) && (rgb >> 8 & 0xFF) == (rgb & 0xFF) && (rgb & 0xFF) > 0x30;
        Assert.True(Grey(At(60, 120)), $"{At(60, 120):X6} is not grey");
        Assert.True(Grey(At(160, 120)), $"{At(160, 120):X6} is not grey");
        // Red and green must give different greys, which a single flat grey for both would not.
        Assert.NotEqual(At(60, 120), At(160, 120));
        Assert.Equal(0xFF0000u, At(260, 120));
    }

    /// <summary>
    /// Each call makes a texture of its own, so two sprites share one only where a test uses the
    /// same sprite twice.
    /// </summary>
    private static Sprite Solid(Color32 colour)
    {
        var pixels = new Texture2D(8, 8);
        // Walks the 64 texels row by row: i = 13 is column 5 of row 1.
        for (int i = 0; i < 64; i++)
        {
            pixels.SetPixel(i % 8, i / 8, colour);
        }
        return new Sprite(pixels, new SpriteRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
    }
}
