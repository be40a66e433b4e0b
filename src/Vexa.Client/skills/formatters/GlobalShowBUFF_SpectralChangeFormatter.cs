using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_SpectralChangeFormatter : IMessagePackFormatter<GlobalShowBUFF_SpectralChange?>
{
    private static ReadOnlySpan<byte> GetSpan_SpectralType() => "SpectralType"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_SpectralChange? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_SpectralType());
        writer.Write(value.SpectralType);
    }

    public GlobalShowBUFF_SpectralChange? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_SpectralChange();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 12:
                    if (SkillKey.Matches(key, GetSpan_SpectralType()))
                    {
                        value.SpectralType = reader.ReadInt32();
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
