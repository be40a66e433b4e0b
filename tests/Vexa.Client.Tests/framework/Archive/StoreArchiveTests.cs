/*
 * Pins the bytes StoreArchive produces and how it manages the array behind them. The ByteForms
 * table pairs one write call with its expected hex, and one theory runs them all. The remaining
 * tests cover growth, the size bound, a caller's own array, the shared writer from Load and the
 * limits of moving the position.
 */
using SysUtils;

namespace Vexa.Client.Tests.Framework.Archive;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because Load hands
/// out a single shared writer.
/// </summary>
[Collection(SharedStateCollection.Name)]
public class StoreArchiveTests
{
    /// <summary>
    /// Only the written length is rendered, since the storage may be longer. ToHexString gives
    /// capitals, so the result is lowered to match the table.
    /// </summary>
    internal static string Hex(byte[] data, int length) => Convert.ToHexString(data, 0, length).ToLowerInvariant();

    /// <summary>
    /// Text prefixes count bytes including the terminator: "abc" gives 3 + 1 = 4, and wide "ab"
    /// gives 2 × 2 + 2 = 6. Null text is written like empty text. A fixed wide field keeps its last
    /// two bytes for the terminator, so "abcd" in 6 bytes is cut to "ab", while "ab" in 8 is padded
    /// with zeros.
    /// </summary>
    public static TheoryData<string, Action<StoreArchive>, string> ByteForms => new()
    {
        { "uint32 258", a => a.WriteUInt32(258), "02010000" },
        { "int8 low bits", a => a.WriteInt8(0x1FF), "ff" },
        { "int16 -2", a => a.WriteInt16(-2), "feff" },
        { "int64 -1", a => a.WriteInt64(-1), "ffffffffffffffff" },
        { "float 1", a => a.WriteFloat(1f), "0000803f" },
        { "double 1", a => a.WriteDouble(1d), "000000000000f03f" },
        { "string abc", a => a.WriteString("abc"), "0400000061626300" },
        { "string empty", a => a.WriteString(""), "0100000000" },
        { "string missing", a => a.WriteString(null), "0100000000" },
        { "utf8 string", a => a.WriteUTF8String("é"), "03000000c3a900" },
        { "string no length", a => a.WriteUtf8Str("ab"), "616200" },
        { "wide ab", a => a.WriteWideStr("ab"), "06000000610062000000" },
        { "wide field abcd in 6", a => a.WriteUnicodeLen("abcd", 6), "610062000000" },
        { "wide field ab in 8", a => a.WriteUnicodeLen("ab", 8), "6100620000000000" },
        { "wide no length", a => a.WriteWideStrNoLen("a"), "61000000" },
        { "user data", a => a.WriteUserData(new byte[] { 9, 8 }), "020000000908" },
        { "user data no length", a => a.WriteUserDataNoLen(new byte[] { 9, 8 }), "0908" },
    };

    [Theory]
    [MemberData(nameof(ByteForms))]
    public void Writes_their_little_endian_byte_forms(string name, Action<StoreArchive> write, string expectedHex)
    {
        var archive = new StoreArchive(4);
        write(archive);
        Assert.True(expectedHex == Hex(archive.GetData()!, archive.GetLength()), name);
    }

    [Theory]
    [InlineData(5, 8)]
    [InlineData(9, 9)]
    public void Storage_grows_to_twice_its_size_or_to_what_is_needed(int written, int expectedSize)
    {
        var archive = new StoreArchive(4);
        // Five bytes do not fit in 4, so the storage doubles to 8. For nine bytes 8 is still too
        // small, and the size becomes exactly 9.
        archive.WriteUserDataNoLen(Enumerable.Range(1, written).Select(i => (byte)i).ToArray());

        Assert.Equal(expectedSize, archive.GetData()!.Length);
        Assert.Equal(written, archive.GetLength());
        Assert.Equal(Enumerable.Range(1, written).Select(i => (byte)i), archive.GetData()!.Take(written));
    }

    [Fact]
    public void Storage_never_grows_past_its_bound_and_a_write_that_would_is_refused_whole()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new StoreArchive(StoreArchive.MaxSize + 1));
        var archive = new StoreArchive(16);
        archive.WriteInt32(7);

        // Four bytes are already used, so a field of MaxSize would pass the bound. The refusal
        // must come before any change, as the unmoved position, the old size and the next
        // successful write show.
        Assert.Throws<InvalidOperationException>(() => archive.WriteUnicodeLen("ab", StoreArchive.MaxSize));

        Assert.Equal(4, archive.GetLength());
        Assert.Equal(16, archive.GetData()!.Length);
        Assert.True(archive.WriteInt32(8));
        Assert.Equal("0700000008000000", Hex(archive.GetData()!, 8));
    }

    [Fact]
    public void Writer_over_a_callers_array_zeroes_it_and_keeps_it_until_growth()
    {
        byte[] buffer = { 7, 7, 7, 7, 7 };
        var archive = new StoreArchive(buffer, 4);
        // Only the 4 bytes handed over are cleared; the fifth lies outside the given length and
        // keeps its 7.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 7 }, buffer);

        archive.WriteInt16(0x0102);
        Assert.Same(buffer, archive.GetData());
        Assert.Equal(new byte[] { 2, 1, 0, 0, 7 }, buffer);

        // Two bytes are used and four more need 6, past the limit of 4. The writer moves to a new
        // 8-byte array, and the caller's array no longer receives writes.
        archive.WriteInt32(5);
        Assert.NotSame(buffer, archive.GetData());
        Assert.Equal("0201050000000000", Hex(archive.GetData()!, 8));
    }

    [Fact]
    public void Writer_without_storage_fails_on_its_first_write()
    {
        Assert.Throws<InvalidOperationException>(() => new StoreArchive().WriteInt32(1));
    }

    [Fact]
    public void Shared_writer_is_re_pointed_by_each_load()
    {
        var first = StoreArchive.Load(new byte[4], 4);
        first.WriteInt8(1);
        // The second Load resets the position and swaps the storage under the first reference as
        // well, so the bytes of one use must be taken before the next Load.
        var second = StoreArchive.Load(new byte[2], 2);

        Assert.Same(first, second);
        Assert.Equal(0, first.GetLength());
        Assert.Equal(2, first.GetData()!.Length);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void Seek_stays_within_the_storage(int position, bool expected)
    {
        Assert.Equal(expected, new StoreArchive(4).Seek(position));
    }

    [Fact]
    public void Moving_past_the_storage_is_an_error()
    {
        var archive = new StoreArchive(4);
        Assert.Throws<InvalidOperationException>(() => archive.IncPosi(5));
    }
}
