using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumDataCureFormatter : IMessagePackFormatter<TriggerTypeEnumDataCure?>
{
    private static ReadOnlySpan<byte> GetSpan_CompOperator() => "CompOperator"u8;

    private static ReadOnlySpan<byte> GetSpan_Value() => "Value"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumDataCure? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_CompOperator());
        SkillRecordFormat.Write(ref writer, value.CompOperator, options);
        SkillKey.Write(ref writer, GetSpan_Value());
        writer.Write(value.Value);
    }

    public TriggerTypeEnumDataCure? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumDataCure();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Value()))
                    {
                        value.Value = reader.ReadInt32();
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
