/*
 * Copies the pixels straight across when both sizes match, and otherwise samples the source once
 * for each destination pixel.
 */
namespace Vexa.Engine;

/// <summary>A copy of a picture into another of any size, read bilinearly.</summary>
internal static class CopyPass
{
    public static void Run(Texture2D source, Texture2D destination)
    {
        if (source.Width == destination.Width && source.Height == destination.Height)
        {
            source.PixelsForReading.CopyTo(destination.PixelBytes);
            return;
        }
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                // Bilinear gives channels from 0 to 255, the range ToColor takes, so nothing is
                // rescaled between them.
                destination.SetPixel(x, y, TextureSampling.ToColor(TextureSampling.Bilinear(source, TextureSampling.SourcePosition(source, destination, x, y))));
            }
        }
    }

    /// <summary>
    /// The material is ignored; the signature fits the pass delegates EdgeDetectPass.Modes holds.
    /// </summary>
    public static void Run(Texture2D source, Texture2D destination, Material material) => Run(source, destination);
}
