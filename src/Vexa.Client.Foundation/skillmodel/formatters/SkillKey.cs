using System.Buffers;
using System.Buffers.Binary;
using MessagePack;

namespace SkillEditor.Formatters;

/// <summary>
/// Reads and matches the keys of the skill records' string-keyed maps as raw bytes: keys are compared by length,
/// then in 8-byte little-endian words, so reading a record builds no string.
/// </summary>
public static class SkillKey
{
    /// <summary>Reads one key: a string of any header form, or nil as the empty key; the reader refuses any other value.</summary>
    public static ReadOnlySpan<byte> Read(ref MessagePackReader reader)
    {
        if (reader.TryReadNil())
        {
            return ReadOnlySpan<byte>.Empty;
        }
        if (reader.TryReadStringSpan(out var contiguous))
        {
            return contiguous;
        }
        // A key split across buffer segments is rare enough to be copied once.
        return reader.ReadStringSequence()!.Value.ToArray();
    }

    /// <summary>Writes a stored key: every key is shorter than 32 bytes, so one fixstr header byte suffices.</summary>
    public static void Write(ref MessagePackWriter writer, ReadOnlySpan<byte> name)
    {
        var span = writer.GetSpan(name.Length + 1);
        span[0] = (byte)(MessagePackCode.MinFixStr | name.Length);
        name.CopyTo(span[1..]);
        writer.Advance(name.Length + 1);
    }

    /// <summary>Whether the read key equals a stored key name, compared by length and then in 8-byte words.</summary>
    public static bool Matches(ReadOnlySpan<byte> key, ReadOnlySpan<byte> name)
    {
        if (key.Length != name.Length)
        {
            return false;
        }
        var offset = 0;
        for (; offset + 8 <= key.Length; offset += 8)
        {
            if (BinaryPrimitives.ReadUInt64LittleEndian(key[offset..]) != BinaryPrimitives.ReadUInt64LittleEndian(name[offset..]))
            {
                return false;
            }
        }
        return offset == key.Length || Word(key[offset..]) == Word(name[offset..]);
    }

    /// <summary>The first up to 8 bytes as one little-endian integer, zero-extended.</summary>
    public static ulong Word(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 8)
        {
            return BinaryPrimitives.ReadUInt64LittleEndian(bytes);
        }
        // Built byte by byte: a padded copy on the stack costs more than the short loop.
        var word = 0UL;
        for (var i = bytes.Length - 1; i >= 0; i--)
        {
            word = (word << 8) | bytes[i];
        }
        return word;
    }
}
