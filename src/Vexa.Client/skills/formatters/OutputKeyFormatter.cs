using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class OutputKeyFormatter : IMessagePackFormatter<OutputKey?>
{
    private static ReadOnlySpan<byte> GetSpan_SaveSkill() => "SaveSkill"u8;

    private static ReadOnlySpan<byte> GetSpan_Result() => "Result"u8;

    public void Serialize(ref MessagePackWriter writer, OutputKey? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_SaveSkill());
        writer.Write(value.SaveSkill);
        SkillKey.Write(ref writer, GetSpan_Result());
        SkillRecordFormat.Write(ref writer, value.Result, options);
    }

    public OutputKey? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new OutputKey();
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
                case 9:
                    if (SkillKey.Matches(key, GetSpan_SaveSkill()))
                    {
                        value.SaveSkill = reader.ReadBoolean();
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
