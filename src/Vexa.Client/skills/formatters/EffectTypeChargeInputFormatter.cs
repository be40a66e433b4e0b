using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeChargeInputFormatter : IMessagePackFormatter<EffectTypeChargeInput?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_OpenInput() => "OpenInput"u8;

    private static ReadOnlySpan<byte> GetSpan_OnTimeLogic() => "OnTimeLogic"u8;

    private static ReadOnlySpan<byte> GetSpan_LayerTime() => "LayerTime"u8;

    private static ReadOnlySpan<byte> GetSpan_MinTime() => "MinTime"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxTime() => "MaxTime"u8;

    private static ReadOnlySpan<byte> GetSpan_SegmentationTime() => "SegmentationTime"u8;

    private static ReadOnlySpan<byte> GetSpan_WheelCfg() => "WheelCfg"u8;

    private static ReadOnlySpan<byte> GetSpan_WheelRange() => "WheelRange"u8;

    private static ReadOnlySpan<byte> GetSpan_MinLayer() => "MinLayer"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxLayer() => "MaxLayer"u8;

    private static ReadOnlySpan<byte> GetSpan_LayerShowType() => "LayerShowType"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeChargeInput? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(13);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_OpenInput());
        writer.Write(value.OpenInput);
        SkillKey.Write(ref writer, GetSpan_OnTimeLogic());
        SkillRecordFormat.Write(ref writer, value.OnTimeLogic, options);
        SkillKey.Write(ref writer, GetSpan_LayerTime());
        writer.Write(value.LayerTime);
        SkillKey.Write(ref writer, GetSpan_MinTime());
        writer.Write(value.MinTime);
        SkillKey.Write(ref writer, GetSpan_MaxTime());
        writer.Write(value.MaxTime);
        SkillKey.Write(ref writer, GetSpan_SegmentationTime());
        SkillRecordFormat.Write(ref writer, value.SegmentationTime, options);
        SkillKey.Write(ref writer, GetSpan_WheelCfg());
        SkillRecordFormat.Write(ref writer, value.WheelCfg, options);
        SkillKey.Write(ref writer, GetSpan_WheelRange());
        SkillRecordFormat.Write(ref writer, value.WheelRange, options);
        SkillKey.Write(ref writer, GetSpan_MinLayer());
        writer.Write(value.MinLayer);
        SkillKey.Write(ref writer, GetSpan_MaxLayer());
        writer.Write(value.MaxLayer);
        SkillKey.Write(ref writer, GetSpan_LayerShowType());
        SkillRecordFormat.Write(ref writer, value.LayerShowType, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeChargeInput? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeChargeInput();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 7:
                    if (SkillKey.Matches(key, GetSpan_MinTime()))
                    {
                        value.MinTime = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MaxTime()))
                    {
                        value.MaxTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_WheelCfg()))
                    {
                        value.WheelCfg = SkillRecordFormat.Read<WheelConfig>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_MinLayer()))
                    {
                        value.MinLayer = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_MaxLayer()))
                    {
                        value.MaxLayer = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_OpenInput()))
                    {
                        value.OpenInput = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_LayerTime()))
                    {
                        value.LayerTime = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_OutputKey()))
                    {
                        value.OutputKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_WheelRange()))
                    {
                        value.WheelRange = SkillRecordFormat.Read<ShapeRingFan>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_OnTimeLogic()))
                    {
                        value.OnTimeLogic = SkillRecordFormat.Read<StageEvent>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 13:
                    if (SkillKey.Matches(key, GetSpan_LayerShowType()))
                    {
                        value.LayerShowType = SkillRecordFormat.Read<LayerShowType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 16:
                    if (SkillKey.Matches(key, GetSpan_SegmentationTime()))
                    {
                        value.SegmentationTime = SkillRecordFormat.ReadList(ref reader, value.SegmentationTime, options);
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
