using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumCoolTimeFormatter : IMessagePackFormatter<TriggerTypeEnumCoolTime?>
{
    private static ReadOnlySpan<byte> GetSpan_Tar() => "Tar"u8;

    private static ReadOnlySpan<byte> GetSpan_Value() => "Value"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumCoolTime? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_Tar());
        SkillRecordFormat.Write(ref writer, value.Tar, options);
        SkillKey.Write(ref writer, GetSpan_Value());
        SkillRecordFormat.Write(ref writer, value.Value, options);
    }

    public TriggerTypeEnumCoolTime? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumCoolTime();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 3:
                    if (SkillKey.Matches(key, GetSpan_Tar()))
                    {
                        value.Tar = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Value()))
                    {
                        value.Value = SkillRecordFormat.Read<InputKey>(ref reader, options);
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
