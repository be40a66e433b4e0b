using Vexa.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Vexa.Client.Tests.Support;

/// <summary>Reads a window test's screenshot.</summary>
internal static class ScreenshotPixels
{
    /// <summary>How many pixels of the picture lie within <paramref name="tolerance"/> of the colour in each of red, green and blue.</summary>
    public static int CountNear(string file, Color32 colour, int tolerance = 8)
    {
        var image = Raylib.LoadImage(file);
        try
        {
            int count = 0;
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    var pixel = Raylib.GetImageColor(image, x, y);
                    if (Math.Abs(pixel.R - colour.R) <= tolerance && Math.Abs(pixel.G - colour.G) <= tolerance && Math.Abs(pixel.B - colour.B) <= tolerance)
                    {
                        count++;
                    }
                }
            }
            return count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
