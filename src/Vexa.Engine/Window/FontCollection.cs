using System.Buffers.Binary;

namespace Vexa.Engine;

/// <summary>
/// Reads font files for the text renderer, which takes single fonts only: a font collection (.ttc) is cut down
/// to a standalone font holding its first face.
/// </summary>
internal static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableRecordSize = 16;

    /// <summary>The bytes of a single font, and the file type ".otf" or ".ttf" the renderer knows it by.</summary>
    public static (byte[] Data, string FileType) ReadFirstFace(string path)
    {
        var file = File.ReadAllBytes(path);
        var data = BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag ? ExtractFace(file, 0) : file;
        var isCff = BinaryPrimitives.ReadUInt32BigEndian(data) == 0x4F54544F; // "OTTO"
        return (data, isCff ? ".otf" : ".ttf");
    }

    /// <summary>Copies one face of a collection with its tables into a font of its own.</summary>
    public static byte[] ExtractFace(byte[] collection, int index)
    {
        var faceCount = ReadInt(collection, 8);
        if (index < 0 || index >= faceCount)
        {
            throw new InvalidDataException($"The font collection has {faceCount} faces; face {index} does not exist.");
        }

        var faceStart = ReadInt(collection, 12 + 4 * index);
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(collection.AsSpan(faceStart + 4));
        var headerSize = 12 + TableRecordSize * tableCount;
        var tables = Enumerable.Range(0, tableCount)
            .Select(i => faceStart + 12 + TableRecordSize * i)
            .Select(record => (Record: record, Offset: ReadInt(collection, record + 8), Length: ReadInt(collection, record + 12)))
            .ToArray();

        var size = headerSize + tables.Sum(t => Align(t.Length));
        var font = new byte[size];
        collection.AsSpan(faceStart, headerSize).CopyTo(font);
        var next = headerSize;
        for (var i = 0; i < tables.Length; i++)
        {
            var (_, offset, length) = tables[i];
            collection.AsSpan(offset, length).CopyTo(font.AsSpan(next));
            BinaryPrimitives.WriteInt32BigEndian(font.AsSpan(12 + TableRecordSize * i + 8), next);
            next += Align(length);
        }

        return font;
    }

    private static int ReadInt(byte[] data, int offset) => checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset)));

    private static int Align(int length) => (length + 3) & ~3;
}
