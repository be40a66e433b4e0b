/*
 * Converts BUFFUIShow to and from a MessagePack map with string keys, using nil for a null
 * reference. Both directions rely on SkillKey for the key bytes and on SkillRecordFormat for
 * values that depend on the serializer options. Reading is bracketed by Enter and Leave, with one
 * key and one value consumed per pass in between.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class BUFFUIShowFormatter : IMessagePackFormatter<BUFFUIShow?>
{
    private static ReadOnlySpan<byte> GetSpan_Tile() => "Tile"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFFUIPos() => "BUFFUIPos"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffUIShowDetails() => "BuffUIShowDetails"u8;

    public void Serialize(ref MessagePackWriter writer, BUFFUIShow? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The header promises three pairs, so three key and value writes must follow; a mismatch
        // would shift everything written after this record.
        writer.WriteMapHeader(3);
        SkillKey.Write(ref writer, GetSpan_Tile());
        SkillRecordFormat.Write(ref writer, value.Tile, options);
        SkillKey.Write(ref writer, GetSpan_BUFFUIPos());
        SkillRecordFormat.Write(ref writer, value.BUFFUIPos, options);
        SkillKey.Write(ref writer, GetSpan_BuffUIShowDetails());
        SkillRecordFormat.Write(ref writer, value.BuffUIShowDetails, options);
    }

    public BUFFUIShow? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Created before the loop so that a key absent from the map leaves the value set by the
        // constructor.
        var value = new BUFFUIShow();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Length is a cheap first filter: BUFFUIPos is 9 bytes and BuffUIShowDetails is 17, so
            // at most one byte comparison is made per key.
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_BUFFUIPos()))
                    {
                        value.BUFFUIPos = SkillRecordFormat.Read<BUFFUIShowPosEnum>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 17:
                    if (SkillKey.Matches(key, GetSpan_BuffUIShowDetails()))
                    {
                        value.BuffUIShowDetails = SkillRecordFormat.Read<BuffUIShowDetailsEnum>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
