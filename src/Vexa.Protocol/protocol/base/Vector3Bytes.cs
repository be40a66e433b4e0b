using System.Buffers.Binary;

namespace ProtoMsg;

/// <summary>
/// Reads the common wire form of a position into a vector that is kept, without the parser's new message: the
/// three components as fixed-width floats (fields 1, 2, 3), each present at most once or repeated (the last one
/// counts, as the parser has it), an absent one zero. Any other content is left to the full parser.
/// </summary>
public static class Vector3Bytes
{
    private const byte XTag = (1 << 3) | 5;
    private const byte YTag = (2 << 3) | 5;
    private const byte ZTag = (3 << 3) | 5;
    private const int FieldLength = 1 + sizeof(float);

    /// <summary>Overwrites the three components from the bytes; false, leaving the target as it was, when the bytes hold anything else.</summary>
    public static bool TryReadInto(ReadOnlySpan<byte> bytes, Vector3 target)
    {
        float x = 0, y = 0, z = 0;
        for (var at = 0; at < bytes.Length; at += FieldLength)
        {
            if (bytes.Length - at < FieldLength)
            {
                return false;
            }

            var value = BinaryPrimitives.ReadSingleLittleEndian(bytes.Slice(at + 1, sizeof(float)));
            switch (bytes[at])
            {
                case XTag: x = value; break;
                case YTag: y = value; break;
                case ZTag: z = value; break;
                default: return false;
            }
        }

        target.X = x;
        target.Y = y;
        target.Z = z;
        return true;
    }
}
