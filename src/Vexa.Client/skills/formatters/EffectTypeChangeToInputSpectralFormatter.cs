using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeChangeToInputSpectralFormatter : IMessagePackFormatter<EffectTypeChangeToInputSpectral?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_Target() => "Target"u8;

    private static ReadOnlySpan<byte> GetSpan_Spectral() => "Spectral"u8;

    private static ReadOnlySpan<byte> GetSpan_TargetValue() => "TargetValue"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeChangeToInputSpectral? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_Target());
        SkillRecordFormat.Write(ref writer, value.Target, options);
        SkillKey.Write(ref writer, GetSpan_Spectral());
        SkillRecordFormat.Write(ref writer, value.Spectral, options);
        SkillKey.Write(ref writer, GetSpan_TargetValue());
        SkillRecordFormat.Write(ref writer, value.TargetValue, options);
    }

    public EffectTypeChangeToInputSpectral? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeChangeToInputSpectral();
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
                    if (SkillKey.Matches(key, GetSpan_Spectral()))
                    {
                        value.Spectral = SkillRecordFormat.Read<Spectral>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_TargetValue()))
                    {
                        value.TargetValue = SkillRecordFormat.Read<InputKey>(ref reader, options);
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
