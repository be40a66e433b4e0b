/*
 * Converts a ShapeSector to and from a MessagePack map holding the integers Radius and Angle, with
 * nil standing for a null object. Serialize fixes the order Radius, Angle, while Deserialize
 * accepts either order because it looks at the key before choosing a property. Entries it does not
 * know are skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class ShapeSectorFormatter : IMessagePackFormatter<ShapeSector?>
{
    private static ReadOnlySpan<byte> GetSpan_Radius() => "Radius"u8;

    private static ReadOnlySpan<byte> GetSpan_Angle() => "Angle"u8;

    public void Serialize(ref MessagePackWriter writer, ShapeSector? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_Radius());
        writer.Write(value.Radius);
        SkillKey.Write(ref writer, GetSpan_Angle());
        writer.Write(value.Angle);
    }

    public ShapeSector? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // TryReadNil consumes the token only when it is nil; otherwise the reader still stands at
        // the map for Enter.
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new ShapeSector();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Length is a cheap first filter: Angle has 5 bytes and Radius 6, so at most one full
            // comparison is made per key. A new property needs its name's byte length as a case.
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
                case 6:
                    if (SkillKey.Matches(key, GetSpan_Radius()))
                    {
                        value.Radius = reader.ReadInt32();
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
