using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_PlayEffectLineRendererFormatter : IMessagePackFormatter<GlobalShowBUFF_PlayEffectLineRenderer?>
{
    private static ReadOnlySpan<byte> GetSpan_LineRendererConfig() => "LineRendererConfig"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_PlayEffectLineRenderer? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_LineRendererConfig());
        SkillRecordFormat.Write(ref writer, value.LineRendererConfig, options);
    }

    public GlobalShowBUFF_PlayEffectLineRenderer? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_PlayEffectLineRenderer();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 18:
                    if (SkillKey.Matches(key, GetSpan_LineRendererConfig()))
                    {
                        value.LineRendererConfig = SkillRecordFormat.Read<LineRendererConfig>(ref reader, options);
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
