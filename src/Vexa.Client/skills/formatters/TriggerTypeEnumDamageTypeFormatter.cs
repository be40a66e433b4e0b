using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumDamageTypeFormatter : IMessagePackFormatter<TriggerTypeEnumDamageType?>
{
    private static ReadOnlySpan<byte> GetSpan_TypeList() => "TypeList"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumDamageType? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_TypeList());
        SkillRecordFormat.Write(ref writer, value.TypeList, options);
    }

    public TriggerTypeEnumDamageType? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumDamageType();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_TypeList()))
                    {
                        value.TypeList = SkillRecordFormat.ReadList(ref reader, value.TypeList, options);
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
