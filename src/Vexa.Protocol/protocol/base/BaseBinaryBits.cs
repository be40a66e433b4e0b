using Google.Protobuf;
using Vexa.Protocol;

namespace ProtoMsg;

/// <summary>
/// Reads and writes the packed values of a <see cref="BaseBinary"/>: values of
/// <c>OneDataBitNum</c> bits, as many per byte as fit, filling each byte from its low bits up.
/// Only the first <c>ArrayLen</c> bytes hold values.
/// </summary>
public static class BaseBinaryBits
{
    /// <summary>Value number <paramref name="index"/>; 0 when it lies past the array or the layout is invalid.</summary>
    public static int ReadValue(this BaseBinary binary, int index)
    {
        if (!TryLocate(binary, index, "read", out var byteIndex, out var shift))
        {
            return 0;
        }

        var width = binary.OneDataBitNum;
        var value = binary.Data[byteIndex];
        return width == 8 ? value : (value >> shift) & Mask(width);
    }

    /// <summary>
    /// Stores the low bits of <paramref name="value"/> as value number <paramref name="index"/>.
    /// Returns false, leaving the message unchanged, when the value lies past the array or the layout is invalid.
    /// </summary>
    public static bool TryWriteValue(this BaseBinary binary, int index, int value)
    {
        if (!TryLocate(binary, index, "write", out var byteIndex, out var shift))
        {
            return false;
        }

        var width = binary.OneDataBitNum;
        var buffer = binary.Data.ToByteArray();
        if (width == 8)
        {
            buffer[byteIndex] = (byte)value;
        }
        else
        {
            var mask = Mask(width);
            buffer[byteIndex] = (byte)((buffer[byteIndex] & ~(mask << shift)) | ((value & mask) << shift));
        }
        binary.Data = ByteString.CopyFrom(buffer);
        return true;
    }

    /// <summary>Eight flags per byte of <c>Data</c>, lowest bit first, whatever <c>ArrayLen</c> says.</summary>
    public static IReadOnlyList<bool> ListFlags(this BaseBinary binary)
    {
        var flags = new bool[binary.Data.Length * 8];
        for (var i = 0; i < flags.Length; i++)
        {
            flags[i] = (binary.Data[i / 8] >> (i % 8) & 1) != 0;
        }

        return flags;
    }

    private static int Mask(int width) => (1 << width) - 1;

    private static bool TryLocate(BaseBinary binary, int index, string operation, out int byteIndex, out int shift)
    {
        byteIndex = 0;
        shift = 0;
        var width = binary.OneDataBitNum;
        if (width is < 1 or > 8)
        {
            ProtocolLog.Error($"BaseBinary {operation} refused: value width {width} is outside 1 to 8");
            return false;
        }
        if (index < 0)
        {
            ProtocolLog.Error($"BaseBinary {operation} refused: negative value number {index}");
            return false;
        }
        var perByte = 8 / width;
        byteIndex = index / perByte;
        if (byteIndex >= binary.ArrayLen)
        {
            return false;
        }

        if (byteIndex >= binary.Data.Length)
        {
            ProtocolLog.Error(
                $"BaseBinary {operation} refused: array length {binary.ArrayLen} exceeds the {binary.Data.Length} data bytes");
            return false;
        }
        shift = width * (index - byteIndex * perByte);
        return true;
    }
}
