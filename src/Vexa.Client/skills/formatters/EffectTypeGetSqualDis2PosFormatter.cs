using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeGetSqualDis2PosFormatter : IMessagePackFormatter<EffectTypeGetSqualDis2Pos?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_APos() => "APos"u8;

    private static ReadOnlySpan<byte> GetSpan_BPos() => "BPos"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeGetSqualDis2Pos? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_APos());
        SkillRecordFormat.Write(ref writer, value.APos, options);
        SkillKey.Write(ref writer, GetSpan_BPos());
        SkillRecordFormat.Write(ref writer, value.BPos, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeGetSqualDis2Pos? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeGetSqualDis2Pos();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_APos()))
                    {
                        value.APos = SkillRecordFormat.Read<SingleCenterPos>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BPos()))
                    {
                        value.BPos = SkillRecordFormat.Read<SingleCenterPos>(ref reader, options);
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
