using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_SpTimeShowFormatter : IMessagePackFormatter<GlobalShowBUFF_SpTimeShow?>
{
    private static ReadOnlySpan<byte> GetSpan_SpTimeShowType() => "SpTimeShowType"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_SpTimeShow? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_SpTimeShowType());
        SkillRecordFormat.Write(ref writer, value.SpTimeShowType, options);
    }

    public GlobalShowBUFF_SpTimeShow? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_SpTimeShow();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 14:
                    if (SkillKey.Matches(key, GetSpan_SpTimeShowType()))
                    {
                        value.SpTimeShowType = SkillRecordFormat.ReadList(ref reader, value.SpTimeShowType, options);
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
