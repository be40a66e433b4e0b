/*
 * Runs the Hidden/KawaseBlur shader through Blitter and checks the pixels it writes. LitCentre
 * builds the source for the spread and total-light tests, while the flat test fills its own
 * picture. Blur then sets the offset, makes one step into a new texture of the asked size and
 * returns it, so the tests share no state.
 */
namespace Vexa.Engine.Tests.Rendering;

/// <summary>The blur on a fixture: a black 5 × 5 picture with one lit pixel of 160 in the middle.</summary>
public sealed class KawaseBlurTests
{
    private static Texture2D LitCentre()
    {
        var picture = new Texture2D(5, 5);
        for (int y = 0; y < 5; y++)
        {
            for (int x = 0; x < 5; x++)
            {
                picture.SetPixel(x, y, Color32.Black);
            }
        }
        picture.SetPixel(2, 2, new Color32(160, 160, 160, 255));
        return picture;
    }

    private static Texture2D Blur(Texture2D source, float offset, int width, int height)
    {
        var material = new Material(Shader.Find("Hidden/KawaseBlur")!);
        material.SetFloat("_Offset", offset);
        var destination = new Texture2D(width, height);
        Blitter.Blit(source, destination, material);
        return destination;
    }

    // Offset 0 is the 3 × 3 tent 1-2-1; offset 1 leaves the middle dark and lights a ring two pixels out.
    [Theory]
    [InlineData(0f, 2, 2, 40)]
    [InlineData(0f, 1, 2, 20)]
    [InlineData(0f, 3, 1, 10)]
    [InlineData(0f, 0, 0, 0)]
    [InlineData(1f, 2, 2, 0)]
    [InlineData(1f, 1, 1, 10)]
    [InlineData(1f, 1, 2, 0)]
    [InlineData(1f, 4, 0, 10)]
    [InlineData(1f, 0, 2, 0)]
    public void One_step_spreads_the_lit_pixel_by_the_offset(float offset, int x, int y, byte expected)
    {
        // The tent weighs 4, 2 and 1 sixteenths, so at offset 0 the 160 becomes 40 in the middle,
        // 20 beside it and 10 at the corners.
        var blurred = Blur(LitCentre(), offset, 5, 5);

        Assert.Equal(new Color32(expected, expected, expected, 255), blurred.GetPixel(x, y));
    }

    [Fact]
    public void Away_from_the_edges_the_step_keeps_the_total_light()
    {
        var blurred = Blur(LitCentre(), 0f, 5, 5);

        // 40 + 4 × 20 + 4 × 10 = 160: the tent reaches one pixel and the lit one lies two from the
        // edges, so no light is lost there.
        int total = Enumerable.Range(0, 5).SelectMany(y => Enumerable.Range(0, 5).Select(x => (int)blurred.GetPixel(x, y).R)).Sum();

        Assert.Equal(160, total);
    }

    [Fact]
    public void A_flat_picture_stays_flat_also_when_shrunk()
    {
        var flat = new Texture2D(8, 6);
        for (int y = 0; y < 6; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                flat.SetPixel(x, y, new Color32(30, 60, 90, 200));
            }
        }

        // At offset 3 the border pixels sample past the picture's edge, so any other colour mixed
        // in there would show.
        var blurred = Blur(flat, 3f, 4, 3);

        Assert.All(Enumerable.Range(0, 3).SelectMany(y => Enumerable.Range(0, 4).Select(x => blurred.GetPixel(x, y))),
            p => Assert.Equal(new Color32(30, 60, 90, 200), p));
    }
}
