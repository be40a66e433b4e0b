/*
 * Stores a ShapeRotRoute as a MessagePack map with the single integer entry Width, or as nil when
 * the object is null. Deserialize walks the entries the map declares, picks out Width and passes
 * over the rest, so input with extra keys still loads.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class ShapeRotRouteFormatter : IMessagePackFormatter<ShapeRotRoute?>
{
    private static ReadOnlySpan<byte> GetSpan_Width() => "Width"u8;

    public void Serialize(ref MessagePackWriter writer, ShapeRotRoute? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_Width());
        writer.Write(value.Width);
    }

    public ShapeRotRoute? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Created before the loop, so a map without a Width entry, for instance an empty one,
        // yields an object with its constructor's Width rather than null.
        var value = new ShapeRotRoute();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Width()))
                    {
                        value.Width = reader.ReadInt32();
                    }
                    else
                    {
                        // Reached by another 5-byte key, such as Angle.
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
