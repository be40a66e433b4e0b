using System.Numerics;
using Vexa.Engine.Tests.Support;
using Vexa.Engine.Tests.UI;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A picture with empty parts (a ring with an empty middle and corners, beside a solid neighbour in its atlas) gives
/// the same pixels drawn as the one quad a graphic hands the window, which draws only the parts that hold anything,
/// as it does drawn as four triangles, which the window draws whole.
/// </summary>
public sealed class WindowPictureBandsTests : IDisposable
{
    private static readonly Color32 Ground = new(30, 70, 120, 255);
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-picture-bands-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        TestArtefacts.Keep(_shot, "picture-bands.png");
        File.Delete(_shot);
    }

    /// <summary>Draws its sprite over its rectangle as one quad, or split down the middle into two.</summary>
    private sealed class QuadOrHalves : Graphic
    {
        public Sprite? Sprite { get; set; }

        public bool Split { get; set; }

        public override void Paint(IUIPainter painter, float alpha)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            if (!GetScreenCorners(corners))
            {
                return;
            }
            (Vector2 uvMin, Vector2 uvMax) = SpriteUV.Of(Sprite);
            Span<UIVertex> vertices = stackalloc UIVertex[12];
            if (!Split)
            {
                painter.DrawTriangles(UITextureRef.Of(Sprite), vertices[..QuadMesh.Whole(corners, uvMin, uvMax, vertices)], Color, null);
                return;
            }
            Vector2 lowMiddle = (corners[0] + corners[3]) / 2f, highMiddle = (corners[1] + corners[2]) / 2f;
            float uMiddle = (uvMin.X + uvMax.X) / 2f;
            int count = QuadMesh.Whole([corners[0], corners[1], highMiddle, lowMiddle], uvMin, new Vector2(uMiddle, uvMax.Y), vertices);
            count += QuadMesh.Whole([lowMiddle, highMiddle, corners[2], corners[3]], new Vector2(uMiddle, uvMin.Y), uvMax, vertices[count..]);
            painter.DrawTriangles(UITextureRef.Of(Sprite), vertices[..count], Color, null);
        }
    }

    [WindowFact]
    public void A_picture_drawn_in_its_non_empty_parts_matches_it_drawn_whole()
    {
        using var host = new WindowHost(new WindowOptions("picture bands", [], 320, 240));
        var canvas = UiTree.Canvas();
        UiTree.Rect("Ground", canvas, Vector2.Zero, Vector2.One, Vector2.Zero).SceneObject.AddComponent<Image>().Color = Ground;
        var ring = RingBesideSolid();
        // Each size twice, the whole quad on the left and its halves 160 pixels to the right.
        foreach (var (centre, size, colour) in new[]
        {
            (new Vector2(50.3f, 170.6f), new Vector2(97f, 97f), Color32.White),
            (new Vector2(40f, 60f), new Vector2(41.5f, 33.2f), new Color32(255, 230, 160, 200)),
            (new Vector2(110.5f, 70f), new Vector2(64f, 64f), Color32.White),
        })
        {
            foreach (bool split in new[] { false, true })
            {
                var rect = UiTree.Rect(split ? "Halves" : "Quad", canvas, Vector2.Zero, Vector2.Zero, size, centre + new Vector2(split ? 160f : 0f, 0f));
                var graphic = rect.SceneObject.AddComponent<QuadOrHalves>();
                (graphic.Sprite, graphic.Split, graphic.Color) = (ring, split, colour);
            }
        }

        Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));

        var image = PngPixels.Read(_shot);
        uint ground = (uint)(Ground.R << 16 | Ground.G << 8 | Ground.B);
        int largest = 0, drawn = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < 160; x++)
            {
                uint whole = image.Pixels[y * image.Width + x + 160];
                uint banded = image.Pixels[y * image.Width + x];
                drawn += whole != ground ? 1 : 0;
                for (int shift = 0; shift <= 16; shift += 8)
                {
                    largest = Math.Max(largest, Math.Abs((int)(whole >> shift & 0xFF) - (int)(banded >> shift & 0xFF)));
                }
            }
        }

        Assert.True(drawn > 4000, $"only {drawn} pixels of the pictures");
        // Texture coordinates worked out over other triangles may round a filtering weight the other way.
        Assert.True(largest <= 1, $"a pixel differs by {largest} steps");
    }

    // A 96 × 64 picture file: on its left a 64 × 64 ring with soft edges, empty inside and round it, the sprite; on its
    // right a solid block that filtering at the sprite's edge reads.
    private static Sprite RingBesideSolid()
    {
        var pixels = new Texture2D(96, 64);
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 96; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32f, 32f));
                float ring = Math.Clamp(4f - MathF.Abs(distance - 22f), 0f, 1f);
                pixels.SetPixel(x, y, x >= 64 ? new Color32(200, 40, 40, 255) : new Color32(250, 250, 250, (byte)(ring * 255f)));
            }
        }
        var file = Texture.FromFile("test/ring", pixels.EncodeToPNG());
        return new Sprite("test/ring", "ring", new SpriteRect(0, 0, 64, 64), file);
    }
}
