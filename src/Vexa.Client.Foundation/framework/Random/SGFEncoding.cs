namespace SGF;

/// <summary>Hexadecimal text of bytes for logs and the 16-bit checksum of framed payloads.</summary>
public static class SGFEncoding
{
    private static readonly char[] digits = "0123456789abcdef".ToCharArray();

    /// <summary>Lower-case hex of the first <paramref name="size"/> bytes (the whole array when size is out of range); null for no bytes.</summary>
    public static string? BytesToHex(byte[]? bytes, int size = 0)
    {
        if (bytes == null || bytes.Length == 0)
        {
            return null;
        }
        int count = size >= 1 && size <= bytes.Length ? size : bytes.Length;
        var text = new char[count * 2];
        for (int i = 0; i < count; i++)
        {
            text[2 * i] = digits[bytes[i] >> 4];
            text[2 * i + 1] = digits[bytes[i] & 0x0F];
        }
        return new string(text);
    }

    /// <summary>One's-complement sum over little-endian 16-bit words, complemented.</summary>
    public static ushort CheckSum(byte[] buffer, int size)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, buffer.Length);

        ulong sum = 0;
        int i = 0;
        for (; i + 1 < size; i += 2)
        {
            sum += buffer[i] + 256u * buffer[i + 1];
        }
        if (i < size)
        {
            sum += buffer[i];
        }
        while (sum > 0xFFFF)
        {
            sum = (sum >> 16) + (sum & 0xFFFF);
        }
        return (ushort)~sum;
    }
}
