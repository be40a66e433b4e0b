using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class InputKeyFormatter : IMessagePackFormatter<InputKey?>
{
    private static ReadOnlySpan<byte> GetSpan_Result() => "Result"u8;

    public void Serialize(ref MessagePackWriter writer, InputKey? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_Result());
        SkillRecordFormat.Write(ref writer, value.Result, options);
    }

    public InputKey? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new InputKey();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 6:
                    if (SkillKey.Matches(key, GetSpan_Result()))
                    {
                        value.Result = SkillRecordFormat.Read<string>(ref reader, options);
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
