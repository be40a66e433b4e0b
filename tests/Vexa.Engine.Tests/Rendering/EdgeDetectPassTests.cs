/*
 * Runs EdgeDetectPass on a small picture with one sharp border and looks at pixels on it and away
 * from it. Halves supplies the source, Sheet the material with the settings, and Run writes into a
 * separate picture, so the source stays as the reference.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Rendering;

public sealed class EdgeDetectPassTests
{
    // A picture black on its left half and white on its right.
    private static Texture2D Halves()
    {
        var picture = new Texture2D(16, 8);
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                picture.SetPixel(x, y, x < 8 ? Color32.Black : Color32.White);
            }
        }
        return picture;
    }

    /// <summary>
    /// A fade of 0 keeps the picture between the edges and 1 puts the background colour there; the
    /// tests use just these two ends.
    /// </summary>
    private static Material Sheet(float threshold, float fade, Color32 background)
    {
        var sheet = new Material(Shader.Find("Hidden/EdgeDetect-PostProcess")!);
        sheet.SetVector("_Sensitivity", new Vector4(1f, 1f, 1f, 1f));
        sheet.SetFloat("_SampleDistance", 1f);
        sheet.SetFloat("_Exponent", 1f);
        sheet.SetFloat("_Threshold", threshold);
        sheet.SetFloat("_BgFade", fade);
        sheet.SetColor("_BgColor", background);
        return sheet;
    }

    [Fact]
    public void The_border_between_dark_and_light_turns_black_and_flat_parts_keep_their_colour()
    {
        var result = new Texture2D(16, 8);

        EdgeDetectPass.Run(Halves(), result, Sheet(0.2f, 0f, Color32.White));

        Assert.Equal(Color32.White, result.GetPixel(14, 4));
        Assert.Equal(Color32.Black, result.GetPixel(1, 4));
        // Column 8 is the first white one, so a dark value there can only come from the edge.
        Assert.True(result.GetPixel(8, 4).R < 60, $"the border pixel stays at {result.GetPixel(8, 4).R}");
    }

    [Fact]
    public void Edges_only_shows_the_edges_over_the_background_colour_and_a_high_threshold_finds_none()
    {
        var red = new Color32(255, 0, 0, 255);
        var edgesOnly = new Texture2D(16, 8);
        var none = new Texture2D(16, 8);

        EdgeDetectPass.Run(Halves(), edgesOnly, Sheet(0.2f, 1f, red));
        // A threshold of 5 is more than the step from black to white reaches at these
        // sensitivities, so even the border shows background.
        EdgeDetectPass.Run(Halves(), none, Sheet(5f, 1f, red));

        // This pixel is black in the source; red proves the background has replaced the picture.
        Assert.Equal(red, edgesOnly.GetPixel(1, 4));
        Assert.True(edgesOnly.GetPixel(8, 4).R < 60);
        Assert.Equal(red, none.GetPixel(8, 4));
    }
}
