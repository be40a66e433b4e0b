/*
 * Converts a ShapeRingFan to and from a MessagePack map of three integers keyed by name. Serialize
 * writes nil for null, otherwise a map header followed by the pairs. Deserialize mirrors that but
 * finds entries by key, so their order in the input does not matter. Both directions take their
 * key bytes from the same GetSpan methods, so changing a literal changes what is written and what
 * is recognised.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class ShapeRingFanFormatter : IMessagePackFormatter<ShapeRingFan?>
{
    private static ReadOnlySpan<byte> GetSpan_MinRadius() => "MinRadius"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxRadius() => "MaxRadius"u8;

    private static ReadOnlySpan<byte> GetSpan_Angle() => "Angle"u8;

    public void Serialize(ref MessagePackWriter writer, ShapeRingFan? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Must equal the number of key/value pairs written below, because a reader uses it to know
        // where the map ends.
        writer.WriteMapHeader(3);
        SkillKey.Write(ref writer, GetSpan_MinRadius());
        writer.Write(value.MinRadius);
        SkillKey.Write(ref writer, GetSpan_MaxRadius());
        writer.Write(value.MaxRadius);
        SkillKey.Write(ref writer, GetSpan_Angle());
        writer.Write(value.Angle);
    }

    public ShapeRingFan? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new ShapeRingFan();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Angle()))
                    {
                        value.Angle = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // MinRadius and MaxRadius are both 9 bytes long, so length only narrows the choice
                // and the bytes decide.
                case 9:
                    if (SkillKey.Matches(key, GetSpan_MinRadius()))
                    {
                        value.MinRadius = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MaxRadius()))
                    {
                        value.MaxRadius = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // The value behind an unknown key must still be consumed, or the next pass
                    // would read it as a key.
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
