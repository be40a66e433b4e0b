using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeChangeToAbsoluteTowardFormatter : IMessagePackFormatter<EffectTypeChangeToAbsoluteToward?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_Target() => "Target"u8;

    private static ReadOnlySpan<byte> GetSpan_ChangeTime() => "ChangeTime"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxAngle() => "MaxAngle"u8;

    private static ReadOnlySpan<byte> GetSpan_TargetToward() => "TargetToward"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeChangeToAbsoluteToward? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(6);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_Target());
        SkillRecordFormat.Write(ref writer, value.Target, options);
        SkillKey.Write(ref writer, GetSpan_ChangeTime());
        SkillRecordFormat.Write(ref writer, value.ChangeTime, options);
        SkillKey.Write(ref writer, GetSpan_MaxAngle());
        SkillRecordFormat.Write(ref writer, value.MaxAngle, options);
        SkillKey.Write(ref writer, GetSpan_TargetToward());
        SkillRecordFormat.Write(ref writer, value.TargetToward, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeChangeToAbsoluteToward? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeChangeToAbsoluteToward();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 6:
                    if (SkillKey.Matches(key, GetSpan_Target()))
                    {
                        value.Target = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_MaxAngle()))
                    {
                        value.MaxAngle = SkillRecordFormat.Read<InputKey>(ref reader, options);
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
                case 10:
                    if (SkillKey.Matches(key, GetSpan_ChangeTime()))
                    {
                        value.ChangeTime = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_TargetToward()))
                    {
                        value.TargetToward = SkillRecordFormat.Read<InputKey>(ref reader, options);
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
