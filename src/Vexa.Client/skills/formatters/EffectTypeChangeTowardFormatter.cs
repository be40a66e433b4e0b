using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeChangeTowardFormatter : IMessagePackFormatter<EffectTypeChangeToward?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectTargetArray() => "EffectTargetArray"u8;

    private static ReadOnlySpan<byte> GetSpan_SingleCenterPos() => "SingleCenterPos"u8;

    private static ReadOnlySpan<byte> GetSpan_TowardOffset() => "TowardOffset"u8;

    private static ReadOnlySpan<byte> GetSpan_DurningTime() => "DurningTime"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeChangeToward? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(6);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_EffectTargetArray());
        SkillRecordFormat.Write(ref writer, value.EffectTargetArray, options);
        SkillKey.Write(ref writer, GetSpan_SingleCenterPos());
        SkillRecordFormat.Write(ref writer, value.SingleCenterPos, options);
        SkillKey.Write(ref writer, GetSpan_TowardOffset());
        writer.Write(value.TowardOffset);
        SkillKey.Write(ref writer, GetSpan_DurningTime());
        writer.Write(value.DurningTime);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeChangeToward? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeChangeToward();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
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
                case 11:
                    if (SkillKey.Matches(key, GetSpan_DurningTime()))
                    {
                        value.DurningTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_TowardOffset()))
                    {
                        value.TowardOffset = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_SingleCenterPos()))
                    {
                        value.SingleCenterPos = SkillRecordFormat.Read<SingleCenterPos>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 17:
                    if (SkillKey.Matches(key, GetSpan_EffectTargetArray()))
                    {
                        value.EffectTargetArray = SkillRecordFormat.Read<InputKey>(ref reader, options);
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
