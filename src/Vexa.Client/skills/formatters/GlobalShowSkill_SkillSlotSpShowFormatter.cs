using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowSkill_SkillSlotSpShowFormatter : IMessagePackFormatter<GlobalShowSkill_SkillSlotSpShow?>
{
    private static ReadOnlySpan<byte> GetSpan_SpShow() => "SpShow"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowSkill_SkillSlotSpShow? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_SpShow());
        SkillRecordFormat.Write(ref writer, value.SpShow, options);
    }

    public GlobalShowSkill_SkillSlotSpShow? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowSkill_SkillSlotSpShow();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 6:
                    if (SkillKey.Matches(key, GetSpan_SpShow()))
                    {
                        value.SpShow = SkillRecordFormat.ReadList(ref reader, value.SpShow, options);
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
