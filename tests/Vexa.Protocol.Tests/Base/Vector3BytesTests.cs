using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Base;

public sealed class Vector3BytesTests
{
    // 1.5f is 00 00 c0 3f, -2f is 00 00 00 c0, 3f is 00 00 40 40 (little-endian).
    [Theory]
    [InlineData("")]
    [InlineData("0d 00 00 c0 3f")]
    [InlineData("0d 00 00 c0 3f 15 00 00 00 c0 1d 00 00 40 40")]
    [InlineData("1d 00 00 40 40 0d 00 00 c0 3f")] // out of order
    [InlineData("0d 00 00 c0 3f 0d 00 00 40 40")] // repeated: the last one counts
    [InlineData("15 00 00 c0 7f")] // not a number
    [InlineData("0d 00 00 00 80")] // negative zero
    public void Reads_what_the_parser_reads(string hex)
    {
        var bytes = Hex.Parse(hex);
        var target = new ProtoMsg.Vector3 { X = 9, Y = 9, Z = 9 };

        Assert.True(Vector3Bytes.TryReadInto(bytes, target));

        var parsed = ProtoMsg.Vector3.Parser.ParseFrom(bytes);
        Assert.Equal(parsed, target);
        Assert.Equal(BitConverter.SingleToInt32Bits(parsed.X), BitConverter.SingleToInt32Bits(target.X));
    }

    [Theory]
    [InlineData("0d 00 00 c0")] // cut short
    [InlineData("0d 00 00 c0 3f 15")] // a tag without its value
    [InlineData("08 01")] // field 1 as a varint
    [InlineData("25 00 00 80 3f")] // an unknown field
    [InlineData("0d 00 00 c0 3f 2a 00")] // an unknown field after a known one
    public void Leaves_any_other_content_to_the_parser_and_the_target_as_it_was(string hex)
    {
        var target = new ProtoMsg.Vector3 { X = 9, Y = 8, Z = 7 };

        Assert.False(Vector3Bytes.TryReadInto(Hex.Parse(hex), target));

        Assert.Equal(new ProtoMsg.Vector3 { X = 9, Y = 8, Z = 7 }, target);
    }

    [Fact]
    public void Reads_a_position_the_generated_code_wrote()
    {
        var written = new ProtoMsg.Vector3 { X = -20.125f, Y = 0.5f, Z = 1e9f }.ToByteArray();
        var target = new ProtoMsg.Vector3();

        Assert.True(Vector3Bytes.TryReadInto(written, target));

        Assert.Equal((-20.125f, 0.5f, 1e9f), (target.X, target.Y, target.Z));
    }
}
