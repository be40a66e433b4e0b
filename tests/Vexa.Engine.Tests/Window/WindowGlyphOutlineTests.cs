using System.Numerics;
using Vexa.Engine.Tests.Support;
using Vexa.Engine.Tests.UI;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A character over its outline, drawn by the window in one pass, gives the picture of its eight moved copies and the
/// character drawn one by one: each case is drawn both ways side by side in one frame and compared pixel by pixel.
/// </summary>
public sealed class WindowGlyphOutlineTests : IDisposable
{
    private const int Apart = 160;
    private static readonly Color32 Ground = new(40, 110, 60, 255);

    // Size, outline width, character colour, outline colour, where the characters start (x from the left, y of the row's top).
    private static readonly (float Size, float Width, Color32 Fill, Color32 Outline, Vector2 At)[] Cases =
    [
        (14f, 2f, new Color32(255, 255, 255, 255), new Color32(0, 0, 0, 255), new Vector2(10f, 230f)),
        (20f, 1f, new Color32(250, 200, 0, 255), new Color32(20, 40, 220, 128), new Vector2(10.37f, 205.6f)),
        (36f, 2f, new Color32(255, 255, 255, 200), new Color32(220, 30, 30, 255), new Vector2(10.5f, 170f)),
        (28f, 3f, new Color32(255, 255, 255, 0), new Color32(255, 240, 200, 255), new Vector2(12.2f, 110.3f)),
        (48f, 2f, new Color32(30, 30, 30, 255), new Color32(250, 250, 250, 180), new Vector2(11f, 70f)),
    ];

    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-glyph-outline-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        TestArtefacts.Keep(_shot, "glyph-outline.png");
        File.Delete(_shot);
    }

    /// <summary>Draws every case's characters outlined in one call each, and again as copies <see cref="Apart"/> pixels to the right.</summary>
    private sealed class OutlinedCharacters : Graphic
    {
        public override void Paint(IUIPainter painter, float alpha)
        {
            foreach (var (size, width, fill, outline, at) in Cases)
            {
                float x = at.X;
                foreach (int codepoint in "字A")
                {
                    painter.DrawOutlinedGlyph(codepoint, new Vector2(x, at.Y), size, 0f, fill, outline, width);
                    GlyphOutline.DrawAsCopies(painter, codepoint, new Vector2(x + Apart, at.Y), size, 0f, fill, outline, width);
                    x += size * 1.1f;
                }
            }
        }
    }

    [WindowFact]
    public void An_outline_drawn_in_one_pass_matches_its_eight_copies_drawn_one_by_one()
    {
        using var host = new WindowHost(new WindowOptions("glyph outline", [], 320, 240));
        var canvas = UiTree.Canvas();
        UiTree.Rect("Ground", canvas, Vector2.Zero, Vector2.One, Vector2.Zero).SceneObject.AddComponent<Image>().Color = Ground;
        UiTree.Rect("Characters", canvas, Vector2.Zero, Vector2.One, Vector2.Zero).SceneObject.AddComponent<OutlinedCharacters>();

        Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));

        var image = PngPixels.Read(_shot);
        uint ground = (uint)(Ground.R << 16 | Ground.G << 8 | Ground.B);
        int largest = 0, drawn = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < Apart; x++)
            {
                uint once = image.Pixels[y * image.Width + x];
                uint copies = image.Pixels[y * image.Width + x + Apart];
                drawn += copies != ground ? 1 : 0;
                for (int shift = 0; shift <= 16; shift += 8)
                {
                    largest = Math.Max(largest, Math.Abs((int)(once >> shift & 0xFF) - (int)(copies >> shift & 0xFF)));
                }
            }
        }

        Assert.True(drawn > 3000, $"only {drawn} pixels of characters and outlines");
        // The nine blends of the copies each round to the screen's steps; the one pass rounds once.
        Assert.True(largest <= 4, $"a pixel differs by {largest} steps");
    }
}
