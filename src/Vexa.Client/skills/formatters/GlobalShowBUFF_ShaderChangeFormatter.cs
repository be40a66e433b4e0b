using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_ShaderChangeFormatter : IMessagePackFormatter<GlobalShowBUFF_ShaderChange?>
{
    private static ReadOnlySpan<byte> GetSpan_ShaderEnum() => "ShaderEnum"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_ShaderChange? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_ShaderEnum());
        SkillRecordFormat.Write(ref writer, value.ShaderEnum, options);
    }

    public GlobalShowBUFF_ShaderChange? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_ShaderChange();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 10:
                    if (SkillKey.Matches(key, GetSpan_ShaderEnum()))
                    {
                        value.ShaderEnum = SkillRecordFormat.Read<ShaderEnum>(ref reader, options);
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
