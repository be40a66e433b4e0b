/*
 * Tests how BaseBinary packs small numbers of one to eight bits into its data bytes. ReadValue and
 * TryWriteValue address a value by its index, and ListFlags unpacks the data into booleans. Values
 * start at the lowest bit of a byte and do not cross into the next one, so leftover high bits stay
 * unused. An index past the array is simply empty, whereas a bad width, a negative index or
 * missing data is also logged, which the tests check through the captured lines.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Base;

/// <summary>
/// xUnit runs the tests of one collection one after another and creates a new instance for each
/// case, so every case begins with its own capture and Dispose ends it.
/// </summary>
[Collection(ProtocolLogCollection.Name)]
public sealed class BaseBinaryBitsTests : IDisposable
{
    private readonly ProtocolLogCapture _errors = new();

    public void Dispose() => _errors.Dispose();

    private static BaseBinary Binary(int width, int arrayLen, string data) =>
        new() { OneDataBitNum = width, ArrayLen = arrayLen, Data = ByteString.CopyFrom(Hex.Parse(data)) };

    /// <summary>
    /// A byte holds 8 / width values, rounded down. With width 3, 2b is 00 101 011: index 0 reads
    /// 3, index 1 reads 5, and index 2 moves on to the next byte and reads 7.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "05 80", 0, 1)]
    [InlineData(1, 2, "05 80", 1, 0)]
    [InlineData(1, 2, "05 80", 2, 1)]
    [InlineData(1, 2, "05 80", 7, 0)]
    [InlineData(1, 2, "05 80", 8, 0)]
    [InlineData(1, 2, "05 80", 14, 0)]
    [InlineData(1, 2, "05 80", 15, 1)]
    [InlineData(1, 2, "05 80", 16, 0)] // past the array
    [InlineData(2, 1, "e4", 0, 0)]
    [InlineData(2, 1, "e4", 1, 1)]
    [InlineData(2, 1, "e4", 2, 2)]
    [InlineData(2, 1, "e4", 3, 3)]
    [InlineData(3, 2, "2b 07", 0, 3)]
    [InlineData(3, 2, "2b 07", 1, 5)]
    [InlineData(3, 2, "2b 07", 2, 7)]
    [InlineData(3, 2, "2b 07", 3, 0)] // bits 6 and 7 carry nothing
    [InlineData(3, 2, "2b 07", 4, 0)]
    [InlineData(3, 1, "c0", 1, 0)]
    [InlineData(4, 1, "a5", 0, 5)]
    [InlineData(4, 1, "a5", 1, 10)]
    [InlineData(5, 2, "ff 1f", 0, 31)]
    [InlineData(5, 2, "ff 1f", 1, 31)]
    [InlineData(7, 1, "ff", 0, 127)]
    [InlineData(8, 2, "ab cd", 1, 0xcd)]
    [InlineData(1, 0, "ff", 0, 0)] // an empty array has no values
    [InlineData(8, 1, "ab cd", 1, 0)] // bytes from the array length on carry nothing
    public void Reads_the_value_at_its_bits(int width, int arrayLen, string data, int index, int expected)
    {
        Assert.Equal(expected, Binary(width, arrayLen, data).ReadValue(index));
        Assert.Empty(_errors.Lines);
    }

    /// <summary>
    /// Other bits of the byte must survive a write. With width 2, e4 is 11 10 01 00; writing 5 at
    /// index 3 keeps its low bits 01 and gives 01 10 01 00, which is 64. An index past the array
    /// returns false and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "e4", 0, 2, true, "e6")]
    [InlineData(2, 1, "e4", 3, 5, true, "64")] // only the low two bits are kept
    [InlineData(3, 1, "ff", 1, 0, true, "c7")] // bits 6 and 7 stay set
    [InlineData(1, 2, "00 00", 9, 1, true, "00 02")]
    [InlineData(1, 2, "00 00", 16, 1, false, "00 00")]
    [InlineData(8, 1, "00", 0, 0x1ff, true, "ff")]
    [InlineData(5, 2, "00 00", 1, 0x3f, true, "00 1f")]
    [InlineData(4, 1, "a5", 1, 0, true, "05")]
    [InlineData(1, 0, "00", 0, 1, false, "00")]
    public void Writes_the_value_into_its_bits_only(int width, int arrayLen, string data, int index, int value, bool written, string expected)
    {
        var binary = Binary(width, arrayLen, data);

        Assert.Equal(written, binary.TryWriteValue(index, value));

        Assert.Equal(Hex.Format(Hex.Parse(expected)), Hex.Format(binary.Data.Span));
        Assert.Equal(width, binary.OneDataBitNum);
        Assert.Equal(arrayLen, binary.ArrayLen);
        if (written)
        {
            // The mask keeps the low bits: 0x3f at width 5 reads back as 0x1f.
            Assert.Equal(value & ((1 << width) - 1), binary.ReadValue(index));
        }
    }

    /// <summary>
    /// The read and the write each log one line, hence two, and both lines name the width.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_width_outside_one_to_eight_is_refused_and_logged(int width)
    {
        var binary = Binary(width, 1, "ff");

        Assert.Equal(0, binary.ReadValue(0));
        Assert.False(binary.TryWriteValue(0, 1));

        Assert.Equal("ff", Hex.Format(binary.Data.Span)); // untouched
        Assert.Equal(2, _errors.Lines.Count);
        Assert.All(_errors.Lines, line => Assert.Contains($"width {width}", line));
    }

    [Fact]
    public void A_negative_value_number_is_refused_and_logged()
    {
        var binary = Binary(1, 1, "ff");

        Assert.Equal(0, binary.ReadValue(-1));
        Assert.False(binary.TryWriteValue(-8, 0));

        Assert.Equal("ff", Hex.Format(binary.Data.Span)); // untouched
        Assert.Equal(2, _errors.Lines.Count);
    }

    /// <summary>
    /// The array claims 3 bytes but the data has one. Index 7 still lies in that byte and reads
    /// normally; index 8 is inside the claimed length without data behind it, so both calls on it
    /// are logged.
    /// </summary>
    [Fact]
    public void An_array_length_beyond_the_data_is_refused_and_logged()
    {
        var binary = Binary(1, 3, "ff");

        Assert.Equal(1, binary.ReadValue(7));
        Assert.Equal(0, binary.ReadValue(8));
        Assert.False(binary.TryWriteValue(8, 1));

        Assert.Equal("ff", Hex.Format(binary.Data.Span)); // untouched
        Assert.Equal(2, _errors.Lines.Count);
    }

    /// <summary>
    /// The listing follows the data and not ArrayLen, which is 1 here: two bytes give 16 flags. 05
    /// sets flags 0 and 2, and 80 sets the top bit of the second byte, flag 15.
    /// </summary>
    [Fact]
    public void Listing_gives_eight_flags_per_data_byte_lowest_bit_first()
    {
        var flags = Binary(1, 1, "05 80").ListFlags();

        var expected = new bool[16];
        expected[0] = expected[2] = expected[15] = true;
        Assert.Equal(expected, flags);
    }
}
