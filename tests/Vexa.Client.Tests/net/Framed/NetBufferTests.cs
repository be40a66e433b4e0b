/*
 * Checks the byte layout and bookkeeping of NetBuffer, together with NetBufferReader,
 * NetBufferWriter and ProtocolHead. Writes extend Length and reads advance Position, so one buffer
 * can be filled and then read from the start. Most tests compare exact bytes in hex; the others
 * compare Length, Position and Capacity after a write, a move or a resize.
 */
using SGF.Network;

namespace Vexa.Client.Tests.Net.Framed;

/// <summary>The framed protocol's byte buffer: big-endian primitives, the write-position rule and the head.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class NetBufferTests
{
    /// <summary>Each case: a write to an empty buffer and the bytes it leaves.</summary>
    public static TheoryData<string, Action<NetBuffer>, string> Writes => new()
    {
        { "byte", b => b.WriteByte(0xAB), "ab" },
        { "short", b => b.WriteShort(0x1234), "12 34" },
        { "negative short", b => b.WriteShort(-2), "ff fe" },
        { "ushort", b => b.WriteUShort(0xFEDC), "fe dc" },
        { "int", b => b.WriteInt(1), "00 00 00 01" },
        { "uint", b => b.WriteUInt(0x89ABCDEF), "89 ab cd ef" },
        { "long", b => b.WriteLong(0x0102030405060708), "01 02 03 04 05 06 07 08" },
        { "ulong", b => b.WriteULong(ulong.MaxValue - 1), "ff ff ff ff ff ff ff fe" },
        { "float", b => b.WriteFloat(1.0f), "3f 80 00 00" },
        { "double", b => b.WriteDouble(-2.0), "c0 00 00 00 00 00 00 00" },
        { "text", b => b.WriteUTF8("a项"), "00 00 00 04 61 e9 a1 b9" },
        { "bytes", b => b.WriteBytes([1, 2, 3], 1, 2), "02 03" },
        { "head", b => new ProtocolHead { pid = 0x01020304, index = 5, dataSize = 6, checksum = 0xABCD }.Serialize(b), "01 02 03 04 00 00 00 05 00 00 00 06 ab cd" },
    };

    /// <summary>
    /// The text case shows that the four-byte prefix counts UTF-8 bytes and not characters: two
    /// characters take 1 + 3 bytes, so the prefix is 4. In the bytes case the arguments 1 and 2 are
    /// the offset and the count, which leaves 02 03.
    /// </summary>
    [Theory]
    [MemberData(nameof(Writes))]
    public void Values_are_written_most_significant_byte_first(string name, Action<NetBuffer> write, string hex)
    {
        var buffer = new NetBuffer(32);

        write(buffer);

        // GetBytes returns the whole array of 32 bytes, so it is cut to the written length. The
        // name is passed along so that a failure tells which case broke.
        Assert.True(hex == Hex.Of(buffer.GetBytes()[..buffer.Length]), name);
    }

    [Fact]
    public void Reads_mirror_the_writes()
    {
        var buffer = new NetBuffer(64);
        buffer.WriteShort(-3);
        buffer.WriteUInt(uint.MaxValue);
        buffer.WriteLong(long.MinValue);
        buffer.WriteFloat(6.5f);
        buffer.WriteDouble(5.5);
        buffer.WriteUTF8("text");
        // The bytes 2 and 1 are read back as booleans below: 2 gives false, so not every non-zero
        // byte counts as true.
        buffer.WriteByte(2);
        buffer.WriteByte(1);

        // The values must be read in the order they were written, because the buffer stores no
        // types and each read takes just the size of its own type.
        Assert.Equal((short)-3, buffer.ReadShort());
        Assert.Equal(uint.MaxValue, buffer.ReadUInt());
        Assert.Equal(long.MinValue, buffer.ReadLong());
        Assert.Equal(6.5f, buffer.ReadFloat());
        Assert.Equal(5.5, buffer.ReadDouble());
        Assert.Equal("text", buffer.ReadUTF());
        Assert.False(buffer.ReadBool());
        Assert.True(buffer.ReadBool());
        Assert.Equal(0, buffer.BytesAvailable);
    }

    [Fact]
    public void The_head_reads_back_from_its_fourteen_bytes()
    {
        // The bytes split into 4 for pid, 4 for index, 4 for dataSize and 2 for checksum; 00 00 01
        // 00 is 256.
        var reader = new NetBufferReader(Hex.Parse("ff ff ff fe 00 00 00 09 00 00 01 00 12 34"));

        var head = ProtocolHead.Deserialize(reader);

        Assert.Equal((0xFFFFFFFEu, 9u, 256, (ushort)0x1234), (head.pid, head.index, head.dataSize, head.checksum));
        Assert.Equal(ProtocolHead.Length, reader.Position);
    }

    [Fact]
    public void A_write_inside_the_valid_bytes_keeps_the_length_and_one_past_them_moves_it()
    {
        var buffer = new NetBuffer(8);
        buffer.WriteInt(0);

        // The second argument is the position to write at, and the result is the position after
        // the write. Two bytes at 1 end at 3, inside the 4 valid bytes, so Length stays 4.
        Assert.Equal(3, buffer.WriteShort(0x0102, 1));
        Assert.Equal(4, buffer.Length);
        // Four bytes at position 4 end at 8, which exactly fills the capacity and moves Length
        // there.
        Assert.Equal(8, buffer.WriteInt(7, 4));
        Assert.Equal(8, buffer.Length);
        Assert.Equal("00 01 02 00 00 00 00 07", Hex.Of(buffer.GetBytes()));
    }

    [Fact]
    public void Writes_past_the_capacity_fail_and_leave_the_buffer_as_it_was()
    {
        var buffer = new NetBuffer(4);
        buffer.WriteShort(1);

        // Two bytes are in use, so four more would need 6 of 4. The check has to come before any
        // byte or the length changes, since Length must still be 2 afterwards.
        Assert.Equal("SGFBuffer out of capacity.", Assert.Throws<InvalidOperationException>(() => buffer.WriteInt(1)).Message);
        Assert.Equal("SGFBuffer(2+3) Out of Capacity(4).", Assert.Throws<InvalidOperationException>(() => buffer.AddBytes([1, 2, 3])).Message);
        Assert.Equal(2, buffer.Length);
        // An exact match of the message works only when the exception carries no parameter name,
        // because .NET would append it to the text.
        Assert.Equal("NetBuffer Attach A Null Buffer!", Assert.Throws<ArgumentNullException>(() => buffer.Attach(null!, 1)).Message);
    }

    [Fact]
    public void Whole_sources_append_and_arrangement_moves_the_unread_bytes_to_the_start()
    {
        var buffer = new NetBuffer(16);
        // A count of 0 stands for the whole source, so all ten bytes are added.
        Assert.Equal(10, buffer.AddBytes([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], 0, 0));
        buffer.Skip(3);

        buffer.Arrangement(-1);

        // Three of the ten bytes were skipped, so the seven unread ones move to the front and
        // Position returns to 0.
        Assert.Equal((0, 7), (buffer.Position, buffer.Length));
        Assert.Equal("03 04 05 06 07 08 09", Hex.Of(buffer.GetBytes()[..7]));
    }

    [Fact]
    public void Attaching_and_shrinking_keep_the_bounds_consistent()
    {
        var buffer = new NetBuffer(4);
        // The stated length of 9 is larger than the array, so it is limited to 3.
        buffer.Attach([1, 2, 3], 9);
        buffer.Skip(3);
        Assert.Equal((3, 3), (buffer.Length, buffer.Capacity));

        buffer.AdjustCapacity(2);

        // Shrinking to 2 cuts Length and also pulls Position back from 3, so it cannot point past
        // the end.
        Assert.Equal((2, 2, 2), (buffer.Length, buffer.Position, buffer.Capacity));
        // A reader treats the given array as content and starts with its full length, while a
        // writer treats it as free space and starts at 0.
        Assert.Equal(3, new NetBufferReader([1, 2, 3]).Length);
        Assert.Equal(0, new NetBufferWriter([1, 2, 3]).Length);
    }
}
