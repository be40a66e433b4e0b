/*
 * Checks both forms of PictureOpacity.IsOpaque, one given raw RGBA bytes and one given a decoded
 * Raylib image in several pixel formats.
 */
using Raylib_cs;

namespace Vexa.Engine.Tests.Window;

public sealed class PictureOpacityTests
{
    /// <summary>
    /// The fourth row is one whole texel and three stray bytes: not opaque although each byte is
    /// 255. No bytes at all is not opaque either.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 10, 20, 30, 255, 0, 0, 0, 255 }, true)]
    [InlineData(new byte[] { 10, 20, 30, 255, 0, 0, 0, 254 }, false)]
    [InlineData(new byte[] { 10, 20, 30, 0, 0, 0, 0, 255 }, false)]
    [InlineData(new byte[] { 255, 255, 255, 255, 255, 255, 255 }, false)]
    [InlineData(new byte[0], false)]
    public void Pixels_are_opaque_only_when_every_texels_alpha_is_full(byte[] rgba, bool opaque) =>
        Assert.Equal(opaque, PictureOpacity.IsOpaque(rgba));

    /// <summary>
    /// R8G8B8 stores no alpha, so a corner drawn with 0 still counts as opaque; the float format is
    /// answered false even at full alpha.
    /// </summary>
    [Theory]
    [InlineData(PixelFormat.UncompressedR8G8B8A8, 255, true)]
    [InlineData(PixelFormat.UncompressedR8G8B8A8, 200, false)]
    [InlineData(PixelFormat.UncompressedGrayAlpha, 255, true)]
    [InlineData(PixelFormat.UncompressedGrayAlpha, 0, false)]
    [InlineData(PixelFormat.UncompressedR8G8B8, 0, true)]
    [InlineData(PixelFormat.UncompressedR32G32B32A32, 255, false)]
    public void A_decoded_image_is_opaque_by_its_formats_alpha(PixelFormat format, byte cornerAlpha, bool opaque)
    {
        Raylib_cs.Image image = Raylib.GenImageColor(4, 3, new Raylib_cs.Color(90, 120, 150, 255));
        try
        {
            // The last texel of the 4 by 3 image, so a scan that stops early misses it.
            Raylib.ImageDrawPixel(ref image, 3, 2, new Raylib_cs.Color(90, 120, 150, (int)cornerAlpha));
            Raylib.ImageFormat(ref image, format);
            Assert.Equal(opaque, PictureOpacity.IsOpaque(image));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
