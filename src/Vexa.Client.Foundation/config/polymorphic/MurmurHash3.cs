using System.Buffers.Binary;
using System.Text;

namespace PolymorphicMessagePack;

/// <summary>
/// The x86 32-bit form of MurmurHash3, which turns a class's full name into its type id. The runtime has no
/// hash with a published, stable result, and the ids must never change between builds.
/// </summary>
public static class MurmurHash3
{
    private const uint C1 = 0xCC9E2D51;
    private const uint C2 = 0x1B873593;

    /// <summary>The hash of the text's UTF-8 bytes (no byte-order mark).</summary>
    public static uint Hash(string text, uint seed)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        return Hash(bytes, (uint)bytes.Length, seed);
    }

    /// <summary>The hash of the first <paramref name="length"/> bytes of the array.</summary>
    public static uint Hash(byte[] bytes, uint length, uint seed)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, (uint)bytes.Length);

        var data = bytes.AsSpan(0, (int)length);
        uint h = seed;
        int blockEnd = data.Length & ~3;
        for (int i = 0; i < blockEnd; i += 4)
        {
            uint k = BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            h ^= MixBlock(k);
            h = rotl32(h, 13);
            h = (h * 5) + 0xE6546B64;
        }

        uint tail = 0;
        switch (data.Length & 3)
        {
            case 3:
                tail ^= (uint)data[blockEnd + 2] << 16;
                goto case 2;
            case 2:
                tail ^= (uint)data[blockEnd + 1] << 8;
                goto case 1;
            case 1:
                tail ^= data[blockEnd];
                h ^= MixBlock(tail);
                break;
        }

        h ^= length;
        return fmix32(h);
    }

    private static uint MixBlock(uint k) => rotl32(k * C1, 15) * C2;

    // The final avalanche: every input bit reaches every output bit.
    private static uint fmix32(uint h)
    {
        h ^= h >> 16;
        h *= 0x85EBCA6B;
        h ^= h >> 13;
        h *= 0xC2B2AE35;
        h ^= h >> 16;
        return h;
    }

    private static uint rotl32(uint x, byte r) => (x << r) | (x >> (32 - r));
}
