using System.Buffers.Binary;
using System.Text;

namespace QASDK;

/// <summary>
/// Reads what the QA tool sends: "p" pings and "d" records (an int32 length and opcode, both little-endian,
/// then the JSON body when the length is at least 1). Any other byte is skipped. Each field is read whole,
/// however the link splits it. A body of any length is read; it grows only as its bytes arrive, so a length out
/// of step with the link cannot claim gigabytes before anything came.
/// </summary>
internal sealed class QAFrameReader(Stream stream, Action<string> onRecord, TextWriter console)
{
    private const int ChunkBytes = 64 * 1024;
    private const int PingKind = 'p';
    private const int RecordKind = 'd';

    private readonly byte[] _header = new byte[8];
    private readonly byte[] _chunk = new byte[ChunkBytes];

    /// <summary>Reads frames until the link ends.</summary>
    public void ReadAll()
    {
        while (stream.ReadByte() is var kind and >= 0)
        {
            if (kind == PingKind)
            {
                console.WriteLine("ping msg");
            }
            else if (kind == RecordKind && !ReadRecord())
            {
                return;
            }
        }
    }

    private bool ReadRecord()
    {
        if (!ReadWhole(_header))
        {
            return false;
        }

        int length = BinaryPrimitives.ReadInt32LittleEndian(_header);
        int opcode = BinaryPrimitives.ReadInt32LittleEndian(_header.AsSpan(4));
        if (length < 1)
        {
            console.WriteLine("WARN! empty msg. opcode: " + opcode);
            return true;
        }

        using var body = new MemoryStream(Math.Min(length, ChunkBytes));
        for (int left = length; left > 0;)
        {
            int size = Math.Min(left, ChunkBytes);
            if (!ReadWhole(_chunk.AsSpan(0, size)))
            {
                return false;
            }

            body.Write(_chunk, 0, size);
            left -= size;
        }

        onRecord(Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length));
        return true;
    }

    private bool ReadWhole(Span<byte> buffer)
    {
        try
        {
            stream.ReadExactly(buffer);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }
}
