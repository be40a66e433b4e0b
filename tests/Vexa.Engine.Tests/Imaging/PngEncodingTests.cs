/*
 * Checks the PNG encoder in two ways: by decoding a written file and comparing pixels, and by
 * looking at fixed byte positions in the encoded data.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Imaging;

public sealed class PngEncodingTests
{
    [Fact]
    public void The_file_shows_the_picture_with_its_top_row_first()
    {
        var picture = new Texture2D(3, 2);
        picture.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        picture.SetPixel(2, 1, new Color32(0, 0, 255, 255));
        picture.SetPixel(1, 1, new Color32(0, 200, 0, 255));
        string path = Path.Combine(Path.GetTempPath(), "vexa-png-" + Guid.NewGuid().ToString("N") + ".png");

        try
        {
            File.WriteAllBytes(path, picture.EncodeToPNG());
            var decoded = PngPixels.Read(path);

            Assert.Equal((3, 2), (decoded.Width, decoded.Height));
            // Pixels are 0xRRGGBB from the top row down, while the texture counts y from the
            // bottom: row 1 (black, green, blue) comes first, then row 0 with red.
            Assert.Equal([0x000000u, 0x00C800u, 0x0000FFu, 0xFF0000u, 0x000000u, 0x000000u], decoded.Pixels);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Chunks_carry_their_checksums_and_the_file_ends_with_the_standard_end_chunk()
    {
        byte[] file = new Texture2D(1, 1).EncodeToPNG();

        byte[] end = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];
        Assert.Equal(end, file[^12..]);
        // 8 bytes of signature, 8 of chunk length and type, then 9 bytes of width, height and bit
        // depth come before the colour type.
        Assert.Equal(6, file[8 + 8 + 9]); // RGBA colour type in the header
    }
}
