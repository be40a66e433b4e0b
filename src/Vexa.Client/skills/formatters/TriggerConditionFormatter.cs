using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerConditionFormatter : IMessagePackFormatter<TriggerCondition?>
{
    private static ReadOnlySpan<byte> GetSpan_TriggerTypeEnum() => "TriggerTypeEnum"u8;

    private static ReadOnlySpan<byte> GetSpan_TriggerArg() => "TriggerArg"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerCondition? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_TriggerTypeEnum());
        SkillRecordFormat.Write(ref writer, value.TriggerTypeEnum, options);
        SkillKey.Write(ref writer, GetSpan_TriggerArg());
        SkillRecordFormat.Write(ref writer, value.TriggerArg, options);
    }

    public TriggerCondition? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerCondition();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 10:
                    if (SkillKey.Matches(key, GetSpan_TriggerArg()))
                    {
                        value.TriggerArg = SkillRecordFormat.Read<TriggerTypeEnumSerialize?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_TriggerTypeEnum()))
                    {
                        value.TriggerTypeEnum = SkillRecordFormat.Read<TriggerTypeEnum>(ref reader, options);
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
