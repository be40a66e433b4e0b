using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class RandomVector2Formatter : IMessagePackFormatter<RandomVector2?>
{
    private static ReadOnlySpan<byte> GetSpan_MinX() => "MinX"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxX() => "MaxX"u8;

    private static ReadOnlySpan<byte> GetSpan_MinY() => "MinY"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxY() => "MaxY"u8;

    public void Serialize(ref MessagePackWriter writer, RandomVector2? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_MinX());
        writer.Write(value.MinX);
        SkillKey.Write(ref writer, GetSpan_MaxX());
        writer.Write(value.MaxX);
        SkillKey.Write(ref writer, GetSpan_MinY());
        writer.Write(value.MinY);
        SkillKey.Write(ref writer, GetSpan_MaxY());
        writer.Write(value.MaxY);
    }

    public RandomVector2? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new RandomVector2();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_MinX()))
                    {
                        value.MinX = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MaxX()))
                    {
                        value.MaxX = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MinY()))
                    {
                        value.MinY = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MaxY()))
                    {
                        value.MaxY = reader.ReadInt32();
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
