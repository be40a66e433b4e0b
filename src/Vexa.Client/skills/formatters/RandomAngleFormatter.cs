using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class RandomAngleFormatter : IMessagePackFormatter<RandomAngle?>
{
    private static ReadOnlySpan<byte> GetSpan_MinAngle() => "MinAngle"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxAngle() => "MaxAngle"u8;

    public void Serialize(ref MessagePackWriter writer, RandomAngle? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_MinAngle());
        writer.Write(value.MinAngle);
        SkillKey.Write(ref writer, GetSpan_MaxAngle());
        writer.Write(value.MaxAngle);
    }

    public RandomAngle? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new RandomAngle();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_MinAngle()))
                    {
                        value.MinAngle = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MaxAngle()))
                    {
                        value.MaxAngle = reader.ReadInt32();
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
