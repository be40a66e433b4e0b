using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumCurrEffectTypeFormatter : IMessagePackFormatter<TriggerTypeEnumCurrEffectType?>
{
    private static ReadOnlySpan<byte> GetSpan_CompOperator() => "CompOperator"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectType() => "EffectType"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumCurrEffectType? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_CompOperator());
        SkillRecordFormat.Write(ref writer, value.CompOperator, options);
        SkillKey.Write(ref writer, GetSpan_EffectType());
        SkillRecordFormat.Write(ref writer, value.EffectType, options);
    }

    public TriggerTypeEnumCurrEffectType? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumCurrEffectType();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 10:
                    if (SkillKey.Matches(key, GetSpan_EffectType()))
                    {
                        value.EffectType = SkillRecordFormat.Read<EffectType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_CompOperator()))
                    {
                        value.CompOperator = SkillRecordFormat.Read<CompOperator>(ref reader, options);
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
