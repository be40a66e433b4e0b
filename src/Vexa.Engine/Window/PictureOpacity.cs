using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace Vexa.Engine;

/// <summary>
/// Whether a picture is opaque in every texel, so that any sample of it, filtered or repeated, has an alpha of one.
/// Formats it cannot read count as not opaque.
/// </summary>
internal static class PictureOpacity
{
    /// <summary>Pixels of four bytes each, red, green, blue and alpha.</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> rgba) => AllOpaque(rgba, 4);

    /// <summary>A decoded image in the format it was decoded to.</summary>
    public static unsafe bool IsOpaque(RaylibImage image)
    {
        if (image.Data is null || image.Width <= 0 || image.Height <= 0)
        {
            return false;
        }

        int texels = image.Width * image.Height;
        return image.Format switch
        {
            PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR5G6B5 or PixelFormat.UncompressedR8G8B8 => true,
            PixelFormat.UncompressedGrayAlpha => AllOpaque(new ReadOnlySpan<byte>(image.Data, texels * 2), 2),
            PixelFormat.UncompressedR8G8B8A8 => AllOpaque(new ReadOnlySpan<byte>(image.Data, texels * 4), 4),
            _ => false,
        };
    }

    // Every texel's last byte (its alpha) is 255.
    private static bool AllOpaque(ReadOnlySpan<byte> texels, int stride)
    {
        if (texels.Length == 0 || texels.Length % stride != 0)
        {
            return false;
        }
        for (int i = stride - 1; i < texels.Length; i += stride)
        {
            if (texels[i] != 255)
            {
                return false;
            }
        }
        return true;
    }
}
