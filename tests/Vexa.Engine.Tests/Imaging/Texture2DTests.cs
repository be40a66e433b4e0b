/*
 * Checks the pixel layout of Texture2D, the copying of its raw data and its bounds. SetPixel and
 * GetPixel are compared with the raw bytes, where a pixel starts at (y * width + x) * 4.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.Imaging;

public class Texture2DTests
{
    [Fact]
    public void Pixels_count_from_the_bottom_left_and_raw_rows_run_bottom_up()
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(2, 0, new Color32(1, 2, 3, 4));
        texture.SetPixel(0, 1, Color32.White);

        byte[] raw = texture.GetRawData();

        Assert.Equal(new Color32(1, 2, 3, 4), texture.GetPixel(2, 0));
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, raw[8..12]);   // bottom row, third pixel
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, raw[12..16]); // top row, first pixel
        Assert.Equal(default, texture.GetPixel(1, 1));
    }

    [Fact]
    public void Raw_data_is_a_copy_and_can_be_loaded_back()
    {
        var texture = new Texture2D(1, 1);
        byte[] raw = texture.GetRawData();
        // Changing the returned array must leave the texture alone until LoadRawData is called.
        raw[0] = 9;
        Assert.Equal(0, texture.GetPixel(0, 0).R);

        texture.LoadRawData(raw);
        Assert.Equal(9, texture.GetPixel(0, 0).R);
        // A 1 by 1 texture needs exactly 4 bytes, so 3 are refused.
        Assert.Throws<ArgumentException>(() => texture.LoadRawData(new byte[3]));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    public void Pixels_outside_are_an_error(int x, int y)
    {
        var texture = new Texture2D(3, 2);
        // Valid positions are 0 to 2 for x and 0 to 1 for y; the cases lie just beyond.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(x, y));
    }
}
