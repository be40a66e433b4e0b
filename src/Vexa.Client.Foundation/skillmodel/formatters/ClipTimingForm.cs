/*
 * Writes and reads the timing part of a clip's string-keyed map, working directly on the caller's
 * writer or reader. The caller owns the map header and the loop over its entries: Write only
 * appends key and value pairs, and TryRead handles one value after the caller has read its key.
 * Both directions take their key bytes from the same GetSpan members, so a renamed key changes on
 * both sides at once.
 */
using MessagePack;

namespace SkillEditor.Formatters;

/// <summary>The seven timing entries that every clip kind writes after its own members, in this order.</summary>
public static class ClipTimingForm
{
    /// <summary>
    /// A map header must count these on top of the clip's own members; keep it equal to the pairs
    /// Write emits, or readers lose their place in the data.
    /// </summary>
    public const int EntryCount = 7;

    private static ReadOnlySpan<byte> GetSpan_Start() => "Start"u8;

    private static ReadOnlySpan<byte> GetSpan_End() => "End"u8;

    private static ReadOnlySpan<byte> GetSpan_Duration() => "Duration"u8;

    private static ReadOnlySpan<byte> GetSpan_ClipIn() => "ClipIn"u8;

    private static ReadOnlySpan<byte> GetSpan_clipCaps() => "clipCaps"u8;

    private static ReadOnlySpan<byte> GetSpan_Index() => "Index"u8;

    private static ReadOnlySpan<byte> GetSpan_SpeedMultiplier() => "SpeedMultiplier"u8;

    public static void Write(ref MessagePackWriter writer, CommonClipJson value)
    {
        SkillKey.Write(ref writer, GetSpan_Start());
        writer.Write(value.Start);
        SkillKey.Write(ref writer, GetSpan_End());
        writer.Write(value.End);
        SkillKey.Write(ref writer, GetSpan_Duration());
        writer.Write(value.Duration);
        SkillKey.Write(ref writer, GetSpan_ClipIn());
        writer.Write(value.ClipIn);
        SkillKey.Write(ref writer, GetSpan_clipCaps());
        writer.Write(value.clipCaps);
        SkillKey.Write(ref writer, GetSpan_Index());
        writer.Write(value.Index);
        SkillKey.Write(ref writer, GetSpan_SpeedMultiplier());
        writer.Write(value.SpeedMultiplier);
    }

    /// <summary>Reads the value of a timing key into the clip; false, with nothing read, for any other key.</summary>
    public static bool TryRead(scoped ReadOnlySpan<byte> key, ref MessagePackReader reader, CommonClipJson value)
    {
        // The length picks the few candidates before any bytes are compared, so a renamed key also
        // needs its case number changed: "Start" and "Index" share 5, "Duration" and "clipCaps"
        // share 8. Entries may arrive in any order, and a repeated key overwrites the earlier
        // value.
        switch (key.Length)
        {
            case 3 when SkillKey.Matches(key, GetSpan_End()):
                value.End = reader.ReadInt32();
                return true;
            case 5 when SkillKey.Matches(key, GetSpan_Start()):
                value.Start = reader.ReadInt32();
                return true;
            case 5 when SkillKey.Matches(key, GetSpan_Index()):
                value.Index = reader.ReadInt32();
                return true;
            case 6 when SkillKey.Matches(key, GetSpan_ClipIn()):
                value.ClipIn = reader.ReadInt32();
                return true;
            case 8 when SkillKey.Matches(key, GetSpan_Duration()):
                value.Duration = reader.ReadInt32();
                return true;
            case 8 when SkillKey.Matches(key, GetSpan_clipCaps()):
                value.clipCaps = reader.ReadInt32();
                return true;
            case 15 when SkillKey.Matches(key, GetSpan_SpeedMultiplier()):
                value.SpeedMultiplier = reader.ReadDouble();
                return true;
            default:
                // The reader still stands on the value, so the caller has to read or skip it
                // before the next key.
                return false;
        }
    }
}
