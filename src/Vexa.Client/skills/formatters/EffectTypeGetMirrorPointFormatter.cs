using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeGetMirrorPointFormatter : IMessagePackFormatter<EffectTypeGetMirrorPoint?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_StartCenterPos() => "StartCenterPos"u8;

    private static ReadOnlySpan<byte> GetSpan_TargetCenterPos() => "TargetCenterPos"u8;

    private static ReadOnlySpan<byte> GetSpan_Count() => "Count"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeGetMirrorPoint? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(5);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_StartCenterPos());
        SkillRecordFormat.Write(ref writer, value.StartCenterPos, options);
        SkillKey.Write(ref writer, GetSpan_TargetCenterPos());
        SkillRecordFormat.Write(ref writer, value.TargetCenterPos, options);
        SkillKey.Write(ref writer, GetSpan_Count());
        writer.Write(value.Count);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeGetMirrorPoint? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeGetMirrorPoint();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Count()))
                    {
                        value.Count = reader.ReadInt32();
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
                case 14:
                    if (SkillKey.Matches(key, GetSpan_StartCenterPos()))
                    {
                        value.StartCenterPos = SkillRecordFormat.Read<SingleCenterPos>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_TargetCenterPos()))
                    {
                        value.TargetCenterPos = SkillRecordFormat.Read<SingleCenterPos>(ref reader, options);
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
