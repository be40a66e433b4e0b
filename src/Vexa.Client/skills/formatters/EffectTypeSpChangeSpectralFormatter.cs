/*
 * Converts EffectTypeSpChangeSpectral to and from a five-entry MessagePack map keyed by member
 * name, with nil for null. The reader narrows each key by length and then compares names, so entry
 * order does not matter and unknown entries are passed over. GetOutputKey is written but ignored
 * on read; the other four members are restored.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeSpChangeSpectralFormatter : IMessagePackFormatter<EffectTypeSpChangeSpectral?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_CheckKey() => "CheckKey"u8;

    private static ReadOnlySpan<byte> GetSpan_CheckBuff() => "CheckBuff"u8;

    private static ReadOnlySpan<byte> GetSpan_AddValue() => "AddValue"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeSpChangeSpectral? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Five pairs follow. Keep this number in step with the writes, since the reader's loop
        // depends on the count stored in the data.
        writer.WriteMapHeader(5);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_CheckKey());
        SkillRecordFormat.Write(ref writer, value.CheckKey, options);
        SkillKey.Write(ref writer, GetSpan_CheckBuff());
        SkillRecordFormat.Write(ref writer, value.CheckBuff, options);
        SkillKey.Write(ref writer, GetSpan_AddValue());
        writer.Write(value.AddValue);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeSpChangeSpectral? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeSpChangeSpectral();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // CheckKey and AddValue share this length but hold different kinds of value, a
                // nested InputKey and an integer. The name must be settled before reading, as the
                // choice decides how the next bytes are decoded.
                case 8:
                    if (SkillKey.Matches(key, GetSpan_CheckKey()))
                    {
                        value.CheckKey = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_AddValue()))
                    {
                        value.AddValue = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_CheckBuff()))
                    {
                        // The list already on the new object is passed in and the result assigned
                        // back, unlike the other members, which are read without reference to
                        // their current value.
                        value.CheckBuff = SkillRecordFormat.ReadList(ref reader, value.CheckBuff, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_OutputKey()))
                    {
                        value.OutputKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Reached by GetOutputKey, at 12 characters, and by keys of other unlisted
                // lengths. The value must be consumed even though it is not kept.
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
