/*
 * Pins how LoadArchive walks a byte array: little-endian values, a bool for success, the value
 * through a ref argument, and a position that GetLength reports. Most tests build a reader from a
 * hex literal with Over and check both the result and where the position stops after a failure.
 * The long round trip writes with StoreArchive and must read with the matching calls in the same
 * order, since the bytes carry no type marks.
 */
using System.Text;
using SysUtils;

namespace Vexa.Client.Tests.Framework.Archive;

[Collection(SharedStateCollection.Name)]
public class LoadArchiveTests
{
    /// <summary>
    /// FromHexString rejects spaces, so they are stripped first and the literals can stay grouped
    /// by byte. The full array length is passed, which makes each byte readable.
    /// </summary>
    private static LoadArchive Over(string hex)
    {
        byte[] bytes = Convert.FromHexString(hex.Replace(" ", ""));
        return new LoadArchive(bytes, bytes.Length);
    }

    [Fact]
    public void Narrow_readers_return_unsigned_values_without_sign_extension()
    {
        int value = 0;
        Assert.True(Over("ff").ReadInt8(ref value));
        Assert.Equal(255, value);
        Assert.True(Over("ff ff").ReadInt16(ref value));
        Assert.Equal(65535, value);
    }

    [Fact]
    public void Short_fixed_reads_fail_and_leave_the_position()
    {
        var archive = Over("01 02 03");
        int value = 0;
        // Three bytes are one short of an int. The position stays at 0, so a caller can still read
        // the same bytes with a narrower call.
        Assert.False(archive.ReadInt32(ref value));
        Assert.Equal(0, archive.GetLength());
        Assert.Equal(3, archive.GetRemain());
    }

    [Fact]
    public void Zero_length_prefix_fails_with_the_prefix_consumed()
    {
        // The length prefix counts the zero terminator, so even empty text is written with 1. A
        // prefix of 0 is refused although "a" and a terminator follow it.
        var archive = Over("00 00 00 00 61 00");
        string text = "";
        Assert.False(archive.ReadString(ref text));
        Assert.Equal(4, archive.GetLength());
    }

    [Fact]
    public void Length_past_the_data_fails_with_the_prefix_consumed()
    {
        // The prefix promises 9 bytes and only 2 follow. The position rests at 4, behind the
        // prefix, so a retry has to seek back first.
        var archive = Over("09 00 00 00 61 00");
        string text = "";
        Assert.False(archive.ReadUTF8String(ref text));
        Assert.Equal(4, archive.GetLength());
    }

    [Fact]
    public void Text_without_terminator_fails_and_leaves_the_position()
    {
        var archive = Over("61 62 63");
        string text = "";
        // Without a prefix there is nothing to consume before the search for a zero byte fails,
        // hence position 0 here against 4 in the prefixed cases.
        Assert.False(archive.ReadStringNoLen(ref text));
        Assert.Equal(0, archive.GetLength());
    }

    [Fact]
    public void Fixed_text_field_moves_past_the_whole_field()
    {
        var archive = Over("61 62 00 00 00 00 07");
        string text = "";
        // The field spans the given 5 bytes plus one, so the position lands on 6 and the next read
        // would get 07. The text itself ends at the first zero, which gives "ab".
        Assert.True(archive.ReadUTF8StringNoLen(ref text, 5));
        Assert.Equal("ab", text);
        Assert.Equal(6, archive.GetLength());
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(-1, false)]
    public void Seek_reaches_the_length_but_not_past_it(int position, bool expected)
    {
        // Position 6 of 6 bytes is valid: it means that nothing is left to read.
        Assert.Equal(expected, Over("00 00 00 00 00 00").Seek(position));
    }

    [Fact]
    public void Reader_without_copy_reads_only_its_length()
    {
        byte[] bytes = { 1, 0, 0, 0, 2, 0, 0, 0 };
        var archive = new LoadArchive(bytes, 4);
        int value = 0;
        Assert.True(archive.ReadInt32(ref value));
        // The array still holds four more bytes, but the length given to the constructor is the
        // limit, not the size of the array.
        Assert.False(archive.ReadInt32(ref value));
        Assert.Same(bytes, archive.GetData());
    }

    [Fact]
    public void Copying_reader_takes_its_slice()
    {
        byte[] bytes = { 9, 9, 5, 0, 9 };
        var archive = new LoadArchive(bytes, 2, 2);
        // Changing the source after construction proves the copy: the reader still sees 05 00,
        // which is 5, and not 6.
        bytes[2] = 6;
        int value = 0;
        Assert.True(archive.ReadInt16(ref value));
        Assert.Equal(5, value);
    }

    [Fact]
    public void Every_value_reads_back_in_order()
    {
        // Eight bytes of storage are far too few for what follows, so the round trip also crosses
        // several growths.
        var store = new StoreArchive(8);
        string longText = new string('x', 1500) + "é" + new string('y', 498); // 2,000 bytes: past the shared scratch buffer
        string longWide = new string('w', 1100);
        store.WriteUInt8(200);
        store.WriteInt16(-1);
        store.WriteUInt32(uint.MaxValue);
        store.WriteInt32(-5);
        store.WriteUInt64(ulong.MaxValue);
        store.WriteInt64(long.MinValue);
        store.WriteFloat(1.5f);
        store.WriteDouble(-2.25);
        store.WriteString("语言");
        store.WriteUTF8String(longText);
        store.WriteStringNoLen("plain");
        store.WriteWideStr("宽字");
        store.WriteWideStr(longWide);
        store.WriteWideStrNoLen("no length");
        store.WriteUserData(new byte[] { 1, 2, 3 });

        // The storage can be longer than what was written, so the written length must go along or
        // the reader would run on into unused bytes.
        var load = new LoadArchive(store.GetData()!, store.GetLength());
        int small = 0; uint u32 = 0; int i32 = 0; ulong u64 = 0; long i64 = 0; float f = 0; double d = 0;
        string s = ""; byte[] data = Array.Empty<byte>();

        Assert.True(load.ReadUInt8(ref small)); Assert.Equal(200, small);
        // The -1 written above returns as 65535, because the narrow readers do not extend the
        // sign.
        Assert.True(load.ReadInt16(ref small)); Assert.Equal(65535, small);
        Assert.True(load.ReadUInt32(ref u32)); Assert.Equal(uint.MaxValue, u32);
        Assert.True(load.ReadInt32(ref i32)); Assert.Equal(-5, i32);
        Assert.True(load.ReadUInt64(ref u64)); Assert.Equal(ulong.MaxValue, u64);
        Assert.True(load.ReadInt64(ref i64)); Assert.Equal(long.MinValue, i64);
        Assert.True(load.ReadFloat(ref f)); Assert.Equal(1.5f, f);
        Assert.True(load.ReadDouble(ref d)); Assert.Equal(-2.25, d);
        Assert.True(load.ReadString(ref s)); Assert.Equal("语言", s);
        Assert.True(load.ReadUTF8String(ref s)); Assert.Equal(longText, s);
        Assert.Equal(2000, Encoding.UTF8.GetByteCount(longText));
        Assert.True(load.ReadStringNoLen(ref s)); Assert.Equal("plain", s);
        Assert.True(load.ReadWideStr(ref s)); Assert.Equal("宽字", s);
        Assert.True(load.ReadWideStr(ref s)); Assert.Equal(longWide, s);
        Assert.True(load.ReadWideStrNoLen(ref s)); Assert.Equal("no length", s);
        Assert.True(load.ReadUserData(ref data)); Assert.Equal(new byte[] { 1, 2, 3 }, data);
        Assert.Equal(0, load.GetRemain());
        Assert.False(load.ReadWideStrNoLen(ref s));
    }

    [Fact]
    public void A_short_wide_text_after_a_longer_one_is_not_mixed_with_it()
    {
        var store = new StoreArchive(16);
        // A 14-byte field holds six UTF-16 letters and a two-byte terminator. Leftovers from the
        // first text would turn the second into "xycdef".
        store.WriteUnicodeLen("abcdef", 14);
        store.WriteUnicodeLen("xy", 14);
        var load = new LoadArchive(store.GetData()!, store.GetLength());
        string s = "";

        Assert.True(load.ReadUnicodeLen(ref s, 14)); Assert.Equal("abcdef", s);
        Assert.True(load.ReadUnicodeLen(ref s, 14)); Assert.Equal("xy", s);
    }

    [Fact]
    public void User_data_longer_than_the_rest_fails_with_the_prefix_consumed()
    {
        var archive = Over("05 00 00 00 01 02");
        byte[] data = Array.Empty<byte>();
        Assert.False(archive.ReadUserData(ref data));
        Assert.Equal(4, archive.GetLength());
    }

    [Fact]
    public void Moving_past_the_length_is_an_error()
    {
        // IncPosi throws where Seek answers false, so callers of Seek have to look at its result.
        Assert.Throws<InvalidOperationException>(() => Over("00 00").IncPosi(3));
    }
}
