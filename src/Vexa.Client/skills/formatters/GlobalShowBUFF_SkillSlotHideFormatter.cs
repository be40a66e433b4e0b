using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_SkillSlotHideFormatter : IMessagePackFormatter<GlobalShowBUFF_SkillSlotHide?>
{
    private static ReadOnlySpan<byte> GetSpan_HideIndex() => "HideIndex"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_SkillSlotHide? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_HideIndex());
        SkillRecordFormat.Write(ref writer, value.HideIndex, options);
    }

    public GlobalShowBUFF_SkillSlotHide? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_SkillSlotHide();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_HideIndex()))
                    {
                        value.HideIndex = SkillRecordFormat.ReadList(ref reader, value.HideIndex, options);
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
