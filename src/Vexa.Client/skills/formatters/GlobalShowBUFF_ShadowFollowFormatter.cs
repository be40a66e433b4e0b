using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_ShadowFollowFormatter : IMessagePackFormatter<GlobalShowBUFF_ShadowFollow?>
{
    private static ReadOnlySpan<byte> GetSpan_ShadowPath() => "ShadowPath"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_ShadowFollow? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_ShadowPath());
        SkillRecordFormat.Write(ref writer, value.ShadowPath, options);
    }

    public GlobalShowBUFF_ShadowFollow? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_ShadowFollow();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 10:
                    if (SkillKey.Matches(key, GetSpan_ShadowPath()))
                    {
                        value.ShadowPath = SkillRecordFormat.Read<string?>(ref reader, options);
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
