/*
 * Samples a small texture beyond its right edge to check that the wrap mode decides which pixel is
 * read.
 */
namespace Vexa.Engine.Tests.Rendering;

public sealed class TextureWrapTests
{
    // A 4-pixel row, dark to bright, read just past its right edge.
    [Theory]
    [InlineData(TextureWrapMode.Clamp, 240)]
    [InlineData(TextureWrapMode.Repeat, 0)]
    public void Reading_past_the_edge_follows_the_wrap_mode(TextureWrapMode mode, byte expected)
    {
        var row = new Texture2D(4, 1) { wrapMode = mode };
        for (int x = 0; x < 4; x++)
        {
            row.SetPixel(x, 0, new Color32((byte)(x * 80), 0, 0, 255));
        }

        // Pixel centres lie at halves, so 4.5 is the centre of a fifth pixel and no blending
        // occurs. Clamp falls back to pixel 3 (240), and repeat wraps round to pixel 0 (0).
        var past = TextureSampling.Bilinear(row, new System.Numerics.Vector2(4.5f, 0.5f));

        Assert.Equal(expected, past.X, 3);
    }
}
