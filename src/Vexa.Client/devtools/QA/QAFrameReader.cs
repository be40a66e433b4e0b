using System.Buffers.Binary;
using System.Text;
using SGF;

namespace QASDK;

/// <summary>
/// Reads what the QA tool sends: "p" pings and "d" records (an int32 length and opcode, both little-endian,
/// then the JSON body when the length is at least 1). Any other byte is skipped. Each field is read whole,
/// however the link splits it. A body over <see cref="MaxBodyBytes"/> ends the reading, as the tool's records
/// are small and such a length means the link is out of step or hostile.
/// </summary>
internal sealed class QAFrameReader(Stream stream, Action<string> onRecord, TextWriter console)
{
    public const int MaxBodyBytes = 1 << 20;
    private const int PingKind = 'p';
    private const int RecordKind = 'd';

    private readonly byte[] _header = new byte[8];

    /// <summary>Reads frames until the link ends or a record is too long.</summary>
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

        if (length > MaxBodyBytes)
        {
            Debuger.LogWarning("[QASDK] a record of " + length + " bytes (opcode " + opcode + ") is over the limit; the link to the QA tool is closed.");
            return false;
        }

        var body = new byte[length];
        if (!ReadWhole(body))
        {
            return false;
        }

        onRecord(Encoding.UTF8.GetString(body));
        return true;
    }

    private bool ReadWhole(byte[] buffer)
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
