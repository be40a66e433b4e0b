using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypePlayEffectBetweenPointsFormatter : IMessagePackFormatter<EffectTypePlayEffectBetweenPoints?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_FromCenterPosArray() => "FromCenterPosArray"u8;

    private static ReadOnlySpan<byte> GetSpan_ToCenterPosArray() => "ToCenterPosArray"u8;

    private static ReadOnlySpan<byte> GetSpan_UnitLength() => "UnitLength"u8;

    private static ReadOnlySpan<byte> GetSpan_IsChangeX() => "IsChangeX"u8;

    private static ReadOnlySpan<byte> GetSpan_IsChangeY() => "IsChangeY"u8;

    private static ReadOnlySpan<byte> GetSpan_IsChangeZ() => "IsChangeZ"u8;

    private static ReadOnlySpan<byte> GetSpan_TemplatePathInEditor() => "TemplatePathInEditor"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypePlayEffectBetweenPoints? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(9);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_FromCenterPosArray());
        SkillRecordFormat.Write(ref writer, value.FromCenterPosArray, options);
        SkillKey.Write(ref writer, GetSpan_ToCenterPosArray());
        SkillRecordFormat.Write(ref writer, value.ToCenterPosArray, options);
        SkillKey.Write(ref writer, GetSpan_UnitLength());
        writer.Write(value.UnitLength);
        SkillKey.Write(ref writer, GetSpan_IsChangeX());
        writer.Write(value.IsChangeX);
        SkillKey.Write(ref writer, GetSpan_IsChangeY());
        writer.Write(value.IsChangeY);
        SkillKey.Write(ref writer, GetSpan_IsChangeZ());
        writer.Write(value.IsChangeZ);
        SkillKey.Write(ref writer, GetSpan_TemplatePathInEditor());
        SkillRecordFormat.Write(ref writer, value.AssetPathInEditor, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypePlayEffectBetweenPoints? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypePlayEffectBetweenPoints();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_IsChangeX()))
                    {
                        value.IsChangeX = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsChangeY()))
                    {
                        value.IsChangeY = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_IsChangeZ()))
                    {
                        value.IsChangeZ = reader.ReadBoolean();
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
                    if (SkillKey.Matches(key, GetSpan_UnitLength()))
                    {
                        value.UnitLength = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 16:
                    if (SkillKey.Matches(key, GetSpan_ToCenterPosArray()))
                    {
                        value.ToCenterPosArray = SkillRecordFormat.Read<CenterPosArray>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 18:
                    if (SkillKey.Matches(key, GetSpan_FromCenterPosArray()))
                    {
                        value.FromCenterPosArray = SkillRecordFormat.Read<CenterPosArray>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 20:
                    if (SkillKey.Matches(key, GetSpan_TemplatePathInEditor()))
                    {
                        value.AssetPathInEditor = SkillRecordFormat.Read<EffectTypeHitEffect>(ref reader, options);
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
