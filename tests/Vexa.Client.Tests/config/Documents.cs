using System.Buffers;
using MessagePack;

namespace Vexa.Client.Tests.Config;

/// <summary>Writes MessagePack documents by hand, element by element, without the game's formatters.</summary>
internal static class Documents
{
    public delegate void Writing(ref MessagePackWriter writer);

    public static byte[] Write(Writing write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        write(ref writer);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>A table document: a one-element array holding a map of int keys to the rows that <paramref name="row"/> writes.</summary>
    public static byte[] Table(int rows, Writing row) => Write((ref MessagePackWriter w) =>
    {
        w.WriteArrayHeader(1);
        w.WriteMapHeader(rows);
        for (int i = 0; i < rows; i++)
            row(ref w);
    });
}
