using System.Buffers.Binary;

namespace Vexa.Engine;

/// <summary>A sound read from a ".wav" file (16-bit PCM): its bytes as stored and its length in seconds.</summary>
public sealed class AudioClip : Asset
{
    private AudioClip(string address, byte[] bytes, double length)
        : base(address)
    {
        Bytes = bytes;
        Length = length;
    }

    public byte[] Bytes { get; }

    public double Length { get; }

    public string Name => Address[(Address.LastIndexOf('/') + 1)..];

    /// <summary>Reads a RIFF/WAVE file's format and data chunks; a file that is none is refused.</summary>
    /// <exception cref="InvalidOperationException">The bytes are not a PCM WAVE file.</exception>
    public static AudioClip FromWav(string address, byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidOperationException("not a WAVE file");
        }

        int byteRate = 0;
        long dataBytes = -1;
        for (int at = 12; at + 8 <= span.Length;)
        {
            var id = span.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(at + 4, 4));
            if (size < 0 || at + 8 + (long)size > span.Length)
            {
                throw new InvalidOperationException("a chunk runs past the end of the file");
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(at + 16, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataBytes = size;
            }

            at += 8 + size + (size & 1);
        }

        if (byteRate <= 0 || dataBytes < 0)
        {
            throw new InvalidOperationException("the format or data chunk is missing");
        }

        return new AudioClip(address, bytes, (double)dataBytes / byteRate);
    }
}
