using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_JobSkillChangeFormatter : IMessagePackFormatter<GlobalShowBUFF_JobSkillChange?>
{
    private static ReadOnlySpan<byte> GetSpan_TalentAndSlot() => "TalentAndSlot"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_JobSkillChange? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_TalentAndSlot());
        SkillRecordFormat.Write(ref writer, value.TalentAndSlot, options);
    }

    public GlobalShowBUFF_JobSkillChange? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_JobSkillChange();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 13:
                    if (SkillKey.Matches(key, GetSpan_TalentAndSlot()))
                    {
                        value.TalentAndSlot = SkillRecordFormat.ReadList(ref reader, value.TalentAndSlot, options);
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
