/*
 * Builds a font collection in memory byte by byte, has one face extracted from it, and reads the
 * result back through its table directory. Collection writes the input and Table finds a table in
 * the output by its place in the directory; both rely on a 12-byte face header followed by 16-byte
 * records, with numbers big-endian.
 */
using System.Buffers.Binary;

namespace Vexa.Engine.Tests.Window;

public sealed class FontCollectionTests
{
    [Fact]
    public void A_face_of_a_collection_becomes_a_font_of_its_own_with_its_tables_moved()
    {
        var collection = Collection(("cmap", [1, 2, 3, 4, 5]), ("head", [9, 8]));

        var font = FontCollection.ExtractFace(collection, 0);

        Assert.Equal(0x4F54544Fu, BinaryPrimitives.ReadUInt32BigEndian(font)); // keeps its "OTTO" version
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
        Assert.Equal([1, 2, 3, 4, 5], Table(font, 0));
        Assert.Equal([9, 8], Table(font, 1));
        // Reads the second record's offset. The first table is five bytes long, so the second can
        // only start aligned if the extraction pads between them.
        Assert.Equal(0, BinaryPrimitives.ReadInt32BigEndian(font.AsSpan(12 + 16 + 8)) % 4); // tables start 4-byte aligned
    }

    [Fact]
    public void A_face_the_collection_does_not_have_is_refused()
    {
        // The header counts one face, so 0 is the only valid index and 1 is just past the end.
        var collection = Collection(("cmap", [1]));

        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(collection, 1));
    }

    private static byte[] Table(byte[] font, int index)
    {
        // A record holds tag, checksum, offset and length, four bytes each; the offset counts from
        // the start of the font.
        var record = font.AsSpan(12 + 16 * index);
        var offset = BinaryPrimitives.ReadInt32BigEndian(record[8..]);
        var length = BinaryPrimitives.ReadInt32BigEndian(record[12..]);
        return font.AsSpan(offset, length).ToArray();
    }

    /// <summary>A one-face collection: its header, the face's table directory, then the tables.</summary>
    private static byte[] Collection(params (string Tag, byte[] Data)[] tables)
    {
        const int faceStart = 16;
        var directorySize = 12 + 16 * tables.Length;
        var bytes = new List<byte>();
        bytes.AddRange("ttcf"u8.ToArray());
        bytes.AddRange(BigEndian(0x00010000));
        bytes.AddRange(BigEndian(1));
        bytes.AddRange(BigEndian(faceStart));
        bytes.AddRange("OTTO"u8.ToArray());
        // The table count is a 16-bit number whose high byte is fixed at 0, so this holds for up
        // to 255 tables. The six search fields after it stay zero.
        bytes.AddRange([0, (byte)tables.Length, 0, 0, 0, 0, 0, 0]);
        var offset = faceStart + directorySize + 3; // deliberately unaligned in the collection
        foreach (var (tag, data) in tables)
        {
            bytes.AddRange(System.Text.Encoding.ASCII.GetBytes(tag));
            bytes.AddRange(BigEndian(0));
            // Offsets count from the start of the collection, not of the face. With two tables the
            // first lies at 16 + 44 + 3 = 63, which is why extraction has to rewrite them.
            bytes.AddRange(BigEndian(offset));
            bytes.AddRange(BigEndian(data.Length));
            offset += data.Length;
        }

        // These three bytes are the gap already counted into the first offset; the two must agree
        // or each record points at the wrong data.
        bytes.AddRange([0, 0, 0]);
        foreach (var (_, data) in tables)
        {
            bytes.AddRange(data);
        }

        return [.. bytes];
    }

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
