using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectJosnFormatter : IMessagePackFormatter<EffectJosn?>
{
    private static ReadOnlySpan<byte> GetSpan_data() => "data"u8;

    private static ReadOnlySpan<byte> GetSpan_Start() => "Start"u8;

    private static ReadOnlySpan<byte> GetSpan_Duration() => "Duration"u8;

    public void Serialize(ref MessagePackWriter writer, EffectJosn? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(3);
        SkillKey.Write(ref writer, GetSpan_data());
        SkillRecordFormat.Write(ref writer, value.data, options);
        SkillKey.Write(ref writer, GetSpan_Start());
        writer.Write(value.Start);
        SkillKey.Write(ref writer, GetSpan_Duration());
        writer.Write(value.Duration);
    }

    public EffectJosn? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectJosn();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_data()))
                    {
                        value.data = SkillRecordFormat.ReadList(ref reader, value.data, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Start()))
                    {
                        value.Start = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_Duration()))
                    {
                        value.Duration = reader.ReadInt32();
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
