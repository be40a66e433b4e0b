using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeGetTowardFromPosToKeyFormatter : IMessagePackFormatter<EffectTypeGetTowardFromPosToKey?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_SourcePos() => "SourcePos"u8;

    private static ReadOnlySpan<byte> GetSpan_TargetPos() => "TargetPos"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeGetTowardFromPosToKey? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_SourcePos());
        SkillRecordFormat.Write(ref writer, value.SourcePos, options);
        SkillKey.Write(ref writer, GetSpan_TargetPos());
        SkillRecordFormat.Write(ref writer, value.TargetPos, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeGetTowardFromPosToKey? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeGetTowardFromPosToKey();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_SourcePos()))
                    {
                        value.SourcePos = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_TargetPos()))
                    {
                        value.TargetPos = SkillRecordFormat.Read<InputKey>(ref reader, options);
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
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
