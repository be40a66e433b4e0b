using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeGetPointWithBuffTimeFormatter : IMessagePackFormatter<EffectTypeGetPointWithBuffTime?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_StartRot() => "StartRot"u8;

    private static ReadOnlySpan<byte> GetSpan_RotSpeed() => "RotSpeed"u8;

    private static ReadOnlySpan<byte> GetSpan_Distance() => "Distance"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeGetPointWithBuffTime? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(5);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_StartRot());
        writer.Write(value.StartRot);
        SkillKey.Write(ref writer, GetSpan_RotSpeed());
        writer.Write(value.RotSpeed);
        SkillKey.Write(ref writer, GetSpan_Distance());
        writer.Write(value.Distance);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeGetPointWithBuffTime? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeGetPointWithBuffTime();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_StartRot()))
                    {
                        value.StartRot = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_RotSpeed()))
                    {
                        value.RotSpeed = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_Distance()))
                    {
                        value.Distance = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_OutputKey()))
                    {
                        value.OutputKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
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
