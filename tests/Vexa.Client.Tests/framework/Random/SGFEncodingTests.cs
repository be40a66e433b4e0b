/*
 * Checks SGFEncoding's hex text and 16-bit checksum against worked values, including sizes that do
 * not fit the array.
 */
using System.Text;
using SGF;

namespace Vexa.Client.Tests.Framework.Random;

[Collection(SharedStateCollection.Name)]
public class SGFEncodingTests
{
    /// <summary>
    /// A size from 1 to the array's length is used as given; zero, a negative size or one too large
    /// means the whole array.
    /// </summary>
    [Theory]
    [InlineData(0, "0aff")]
    [InlineData(1, "0a")]
    [InlineData(2, "0aff")]
    [InlineData(-5, "0aff")]
    [InlineData(99, "0aff")]
    public void BytesToHex_writes_the_first_bytes_or_the_whole_array(int size, string expected)
    {
        Assert.Equal(expected, SGFEncoding.BytesToHex(new byte[] { 0x0A, 0xFF }, size));
    }

    [Fact]
    public void BytesToHex_of_no_bytes_is_null()
    {
        Assert.Null(SGFEncoding.BytesToHex(null));
        Assert.Null(SGFEncoding.BytesToHex(Array.Empty<byte>()));
    }

    /// <summary>
    /// Bytes pair up low byte first, and an odd last byte counts as a low byte. In the last row
    /// 0xFFFF + 0x0001 = 0x10000 folds to 0x0001, whose complement is 0xFFFE.
    /// </summary>
    [Theory]
    [InlineData("", 0xFFFF)]
    [InlineData("01", 0xFFFE)]
    [InlineData("ff ff", 0x0000)]
    [InlineData("61 62 63", 0x9D3B)]          // "abc": 0x6261 + 0x63 = 0x62C4
    [InlineData("ff ff 01 00", 0xFFFE)]       // carry folds back into the low word
    public void CheckSum_is_the_complemented_ones_complement_sum(string hex, int expected)
    {
        byte[] bytes = hex.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(h => Convert.ToByte(h, 16)).ToArray();
        Assert.Equal((ushort)expected, SGFEncoding.CheckSum(bytes, bytes.Length));
    }

    [Fact]
    public void CheckSum_covers_only_the_given_size()
    {
        byte[] buffer = Encoding.ASCII.GetBytes("abcdef");
        Assert.Equal(0x9D3B, SGFEncoding.CheckSum(buffer, 3));
        // A size past the end throws here, while BytesToHex falls back to the whole array.
        Assert.Throws<ArgumentOutOfRangeException>(() => SGFEncoding.CheckSum(buffer, 7));
    }
}
