using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeRemoveBuffFormatter : IMessagePackFormatter<EffectTypeRemoveBuff?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectTargetArray() => "EffectTargetArray"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffIDs() => "BuffIDs"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffTags() => "BuffTags"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffConfronts() => "BuffConfronts"u8;

    private static ReadOnlySpan<byte> GetSpan_AlwaysSuccess() => "AlwaysSuccess"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeRemoveBuff? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(7);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_EffectTargetArray());
        SkillRecordFormat.Write(ref writer, value.EffectTargetArray, options);
        SkillKey.Write(ref writer, GetSpan_BuffIDs());
        SkillRecordFormat.Write(ref writer, value.BuffIDs, options);
        SkillKey.Write(ref writer, GetSpan_BuffTags());
        SkillRecordFormat.Write(ref writer, value.BuffTags, options);
        SkillKey.Write(ref writer, GetSpan_BuffConfronts());
        SkillRecordFormat.Write(ref writer, value.BuffConfronts, options);
        SkillKey.Write(ref writer, GetSpan_AlwaysSuccess());
        writer.Write(value.AlwaysSuccess);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeRemoveBuff? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeRemoveBuff();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 7:
                    if (SkillKey.Matches(key, GetSpan_BuffIDs()))
                    {
                        value.BuffIDs = SkillRecordFormat.Read<int[]?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_BuffTags()))
                    {
                        value.BuffTags = SkillRecordFormat.Read<int[]?>(ref reader, options);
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
                case 13:
                    if (SkillKey.Matches(key, GetSpan_BuffConfronts()))
                    {
                        value.BuffConfronts = SkillRecordFormat.Read<BuffConfront[]?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_AlwaysSuccess()))
                    {
                        value.AlwaysSuccess = reader.ReadBoolean();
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
