/*
 * Converts one EffectTypeSetCDKeyNum to and from a MessagePack map whose keys are member names,
 * with nil standing for null. Serialize writes three name and value pairs in a fixed order.
 * Deserialize accepts them in whatever order they arrive, choosing candidates by key length and
 * then confirming the exact name. GetOutputKey is written but not restored on read, so a round
 * trip carries only SetNum and OutputKey back.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeSetCDKeyNumFormatter : IMessagePackFormatter<EffectTypeSetCDKeyNum?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_SetNum() => "SetNum"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeSetCDKeyNum? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The header counts key and value pairs, not single elements, so 3 covers the six items
        // below. Adding or removing a pair without changing it would make a reader misjudge where
        // the map ends.
        writer.WriteMapHeader(3);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_SetNum());
        writer.Write(value.SetNum);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeSetCDKeyNum? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Enter supplies the number of pairs to read; the matching Leave runs after the loop, once
        // they have been consumed.
        var value = new EffectTypeSetCDKeyNum();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 6:
                    if (SkillKey.Matches(key, GetSpan_SetNum()))
                    {
                        value.SetNum = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_OutputKey()))
                    {
                        value.OutputKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // GetOutputKey has 12 characters, so it lands here and its value is dropped. The
                // skip is still required, because an unread value would be taken for the next key.
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
