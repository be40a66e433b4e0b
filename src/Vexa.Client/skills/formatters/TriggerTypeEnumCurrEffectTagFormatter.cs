using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumCurrEffectTagFormatter : IMessagePackFormatter<TriggerTypeEnumCurrEffectTag?>
{
    private static ReadOnlySpan<byte> GetSpan_CompOperator() => "CompOperator"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectTag() => "EffectTag"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumCurrEffectTag? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_CompOperator());
        SkillRecordFormat.Write(ref writer, value.CompOperator, options);
        SkillKey.Write(ref writer, GetSpan_EffectTag());
        SkillRecordFormat.Write(ref writer, value.EffectTag, options);
    }

    public TriggerTypeEnumCurrEffectTag? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumCurrEffectTag();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_EffectTag()))
                    {
                        value.EffectTag = SkillRecordFormat.Read<EffectLabel>(ref reader, options);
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
