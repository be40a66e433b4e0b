/*
 * Stores a ShapeRound as a MessagePack map with the single integer entry Radius, and a null object
 * as nil. Reading is driven by key names, so unknown entries are skipped and a missing Radius
 * leaves the value set at construction.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class ShapeRoundFormatter : IMessagePackFormatter<ShapeRound?>
{
    private static ReadOnlySpan<byte> GetSpan_Radius() => "Radius"u8;

    public void Serialize(ref MessagePackWriter writer, ShapeRound? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_Radius());
        writer.Write(value.Radius);
    }

    public ShapeRound? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new ShapeRound();
        // One pass consumes one key and one value; both branches of the switch must keep to that
        // for the reader to stay aligned.
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 6:
                    if (SkillKey.Matches(key, GetSpan_Radius()))
                    {
                        // If Radius occurs twice, the later value overwrites the earlier one. A
                        // nil here makes ReadInt32 throw.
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
