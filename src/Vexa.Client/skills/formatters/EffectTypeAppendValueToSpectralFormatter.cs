using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeAppendValueToSpectralFormatter : IMessagePackFormatter<EffectTypeAppendValueToSpectral?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_Spectral() => "Spectral"u8;

    private static ReadOnlySpan<byte> GetSpan_InsertVal() => "InsertVal"u8;

    private static ReadOnlySpan<byte> GetSpan_CombineVal() => "CombineVal"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeAppendValueToSpectral? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_Spectral());
        SkillRecordFormat.Write(ref writer, value.Spectral, options);
        SkillKey.Write(ref writer, GetSpan_InsertVal());
        writer.Write(value.InsertVal);
        SkillKey.Write(ref writer, GetSpan_CombineVal());
        writer.Write(value.CombineVal);
    }

    public EffectTypeAppendValueToSpectral? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeAppendValueToSpectral();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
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
                case 9:
                    if (SkillKey.Matches(key, GetSpan_InsertVal()))
                    {
                        value.InsertVal = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_CombineVal()))
                    {
                        value.CombineVal = reader.ReadInt32();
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
