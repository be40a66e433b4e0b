using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeRamdonValueToKeyFormatter : IMessagePackFormatter<EffectTypeRamdonValueToKey?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_MinValue() => "MinValue"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxValue() => "MaxValue"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeRamdonValueToKey? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_MinValue());
        SkillRecordFormat.Write(ref writer, value.MinValue, options);
        SkillKey.Write(ref writer, GetSpan_MaxValue());
        SkillRecordFormat.Write(ref writer, value.MaxValue, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeRamdonValueToKey? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeRamdonValueToKey();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_MinValue()))
                    {
                        value.MinValue = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_MaxValue()))
                    {
                        value.MaxValue = SkillRecordFormat.Read<InputKey>(ref reader, options);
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
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
