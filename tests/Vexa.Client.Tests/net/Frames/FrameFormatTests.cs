/*
 * Pins the bytes FormateData writes: a three-byte little-endian length, a flags byte, a two-byte
 * little-endian command, then the payload. The length counts the command and payload but not the
 * first four bytes, so 5 payload bytes give 7.
 */
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class FrameFormatTests
{
    [Fact]
    public void A_plain_frame_is_length_flags_command_and_payload()
    {
        var frame = SocketUtils.FormateData(58, [1, 2, 3, 4, 5], isEncrypt: false);

        Assert.Equal("07 00 00 00 3a 00 01 02 03 04 05", Hex.Of(frame));
    }

    [Fact]
    public void An_empty_payload_gives_length_two()
    {
        Assert.Equal("02 00 00 00 04 00", Hex.Of(SocketUtils.FormateData(4, [], isEncrypt: false)));
    }

    [Fact]
    public void A_scrambled_frame_sets_flag_two_and_leaves_the_header_alone()
    {
        var payload = new byte[300];
        var frame = SocketUtils.FormateData(0x1234, payload, isEncrypt: true);

        Assert.Equal("2e 01 00 02 34 12", Hex.Of(frame[..6]));
        // Scrambling works in place: the caller's array ends up with the frame's scrambled bytes,
        // so copy it first if the plain ones are still needed.
        Assert.Equal(payload, frame[6..]);
        Assert.Equal(MsgEncode.EncryptData(new byte[300]), frame[6..]);
    }

    [Fact]
    public void The_length_field_spans_three_bytes()
    {
        var frame = SocketUtils.FormateData(1, new byte[0x012345], isEncrypt: false);

        Assert.Equal("47 23 01 00 01 00", Hex.Of(frame[..6]));
        Assert.Equal(0x012345 + 6, frame.Length);
    }
}
