using System.Numerics;
using Vexa.Engine.Tests.Support;
using Vexa.Engine.Tests.UI;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// Plain colours, pictures and text, opaque and see-through, drawn one after another over a ground in one window
/// frame: each lies over what is below it as alpha blending gives, whatever kind of shape was drawn before it.
/// </summary>
public sealed class WindowUIBlendTests : IDisposable
{
    private static readonly Color32 Ground = new(20, 60, 100, 255);
    private static readonly Color32 Amber = new(250, 200, 0, 255);
    private static readonly Color32 Leaf = new(0, 200, 50, 255);
    private static readonly Color32 SeeThroughRed = new(200, 40, 40, 128);

    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-ui-blend-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        TestArtefacts.Keep(_shot, "ui-blend.png");
        File.Delete(_shot);
    }

    [WindowFact]
    public void Opaque_and_see_through_colours_pictures_and_text_blend_over_what_lies_below()
    {
        using var host = new WindowHost(new WindowOptions("ui blend", [], 320, 240));
        var canvas = UiTree.Canvas();
        UiTree.Rect("Ground", canvas, Vector2.Zero, Vector2.One, Vector2.Zero).SceneObject.AddComponent<Image>().Color = Ground;
        // Each shape follows one of another kind, program or blending, so that a state left behind would show.
        UiTree.ImageAt("Opaque colour", canvas, new Vector2(40, 190), new Vector2(60, 60)).Color = Amber;
        UiTree.ImageAt("See-through picture", canvas, new Vector2(110, 190), new Vector2(60, 60)).Sprite = Filled(SeeThroughRed, SeeThroughRed);
        UiTree.ImageAt("See-through colour", canvas, new Vector2(180, 190), new Vector2(60, 60)).Color = Amber with { A = 100 };
        UiTree.ImageAt("Opaque picture", canvas, new Vector2(250, 190), new Vector2(60, 60)).Sprite = Filled(Leaf, Leaf);
        var text = UiTree.Rect("Text", canvas, Vector2.Zero, Vector2.Zero, new Vector2(280, 50), new Vector2(160, 115)).SceneObject.AddComponent<Label>();
        text.Value = "确定 OK";
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color32(255, 255, 255, 255);
        var faded = UiTree.ImageAt("Opaque picture, faded", canvas, new Vector2(40, 45), new Vector2(60, 60));
        faded.Sprite = Filled(Leaf, Leaf);
        faded.Color = new Color32(255, 255, 255, 128);
        // Opaque texels on the left half, empty ones on the right.
        UiTree.ImageAt("Half-empty picture", canvas, new Vector2(140, 45), new Vector2(80, 60)).Sprite = Filled(Leaf, default);
        var grey = UiTree.ImageAt("Grey picture", canvas, new Vector2(250, 45), new Vector2(60, 60));
        grey.Sprite = Filled(new Color32(255, 0, 0, 255), new Color32(255, 0, 0, 255));
        grey.Material = new Material(Shader.Find(BuiltInShaders.Gray)!);

        Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));

        var image = PngPixels.Read(_shot);
        uint At(int x, int yFromBottom) => image.Pixels[(image.Height - 1 - yFromBottom) * image.Width + x];
        foreach (var (x, y) in new[] { (25, 175), (55, 205) })
        {
            AssertNear(Amber, At(x, y), "opaque colour");
            AssertNear(Blend(SeeThroughRed, 128, Ground), At(x + 70, y), "see-through picture");
            AssertNear(Blend(Amber, 100, Ground), At(x + 140, y), "see-through colour");
            AssertNear(Leaf, At(x + 210, y), "opaque picture");
            AssertNear(Blend(Leaf, 128, Ground), At(x, y - 145), "faded opaque picture");
        }
        AssertNear(Leaf, At(110, 45), "opaque half");
        AssertNear(Ground, At(170, 45), "empty half");
        uint greyPixel = At(250, 45);
        Assert.True((greyPixel >> 16 & 0xFF) == (greyPixel & 0xFF) && (greyPixel >> 8 & 0xFF) == (greyPixel & 0xFF), $"{greyPixel:X6} is not grey");

        // Text keeps its soft edges and the ground between its strokes.
        uint ground = Rgb(Ground);
        int soft = 0, bare = 0;
        for (int x = 20; x < 300; x++)
        {
            for (int y = 90; y < 140; y++)
            {
                uint pixel = At(x, y);
                bare += pixel == ground ? 1 : 0;
                soft += pixel != ground && pixel != 0xFFFFFFu ? 1 : 0;
            }
        }
        Assert.True(soft > 50, $"only {soft} soft text pixels");
        Assert.True(bare > 2000, $"only {bare} ground pixels around the text");
    }

    // What blending the colour at that alpha over the ground gives, as the screen keeps it.
    private static Color32 Blend(Color32 colour, int alpha, Color32 ground)
    {
        byte Mix(byte top, byte below) => (byte)Math.Round((top * alpha + below * (255 - alpha)) / 255.0);
        return new Color32(Mix(colour.R, ground.R), Mix(colour.G, ground.G), Mix(colour.B, ground.B), 255);
    }

    private static uint Rgb(Color32 colour) => (uint)(colour.R << 16 | colour.G << 8 | colour.B);

    // Rounding of the blend may differ by one step between drivers.
    private static void AssertNear(Color32 expected, uint actual, string what)
    {
        int[] want = [expected.R, expected.G, expected.B];
        int[] got = [(int)(actual >> 16 & 0xFF), (int)(actual >> 8 & 0xFF), (int)(actual & 0xFF)];
        Assert.True(want.Zip(got).All(p => Math.Abs(p.First - p.Second) <= 1), $"{what}: {actual:X6}, expected near {Rgb(expected):X6}");
    }

    // An 8 × 8 picture of the left colour on its left half and the right colour on its right half.
    private static Sprite Filled(Color32 left, Color32 right)
    {
        var pixels = new Texture2D(8, 8);
        for (int i = 0; i < 64; i++)
        {
            pixels.SetPixel(i % 8, i / 8, i % 8 < 4 ? left : right);
        }
        return new Sprite(pixels, new SpriteRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
    }
}
