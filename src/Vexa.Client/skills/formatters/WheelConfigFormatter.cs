/*
 * Stores a WheelConfig as nil or as a MessagePack map with the single key Shape, whose value goes
 * through SkillRecordFormat with the caller's options in both directions.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class WheelConfigFormatter : IMessagePackFormatter<WheelConfig?>
{
    private static ReadOnlySpan<byte> GetSpan_Shape() => "Shape"u8;

    public void Serialize(ref MessagePackWriter writer, WheelConfig? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_Shape());
        SkillRecordFormat.Write(ref writer, value.Shape, options);
    }

    public WheelConfig? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // A map without Shape, even an empty one, still yields an object, with Shape as the
        // constructor left it; only nil gives null.
        var value = new WheelConfig();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Shape()))
                    {
                        value.Shape = SkillRecordFormat.Read<ShapeSerialize>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // The value has to be consumed even when its key is unknown: otherwise the
                    // next pass would read that value as a key and each later pair would be out of
                    // step.
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
