using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumPCheckTargetMonsterTypeFormatter : IMessagePackFormatter<TriggerTypeEnumPCheckTargetMonsterType?>
{
    private static ReadOnlySpan<byte> GetSpan_Tar() => "Tar"u8;

    private static ReadOnlySpan<byte> GetSpan_TypeList() => "TypeList"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumPCheckTargetMonsterType? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_Tar());
        SkillRecordFormat.Write(ref writer, value.Tar, options);
        SkillKey.Write(ref writer, GetSpan_TypeList());
        SkillRecordFormat.Write(ref writer, value.TypeList, options);
    }

    public TriggerTypeEnumPCheckTargetMonsterType? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumPCheckTargetMonsterType();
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
