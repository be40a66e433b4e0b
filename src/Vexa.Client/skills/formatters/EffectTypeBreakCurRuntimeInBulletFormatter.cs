using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeBreakCurRuntimeInBulletFormatter : IMessagePackFormatter<EffectTypeBreakCurRuntimeInBullet?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_StageType() => "StageType"u8;

    private static ReadOnlySpan<byte> GetSpan_OnTimeLogic() => "OnTimeLogic"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeBreakCurRuntimeInBullet? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(3);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_StageType());
        SkillRecordFormat.Write(ref writer, value.StageType, options);
        SkillKey.Write(ref writer, GetSpan_OnTimeLogic());
        SkillRecordFormat.Write(ref writer, value.OnTimeLogic, options);
    }

    public EffectTypeBreakCurRuntimeInBullet? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeBreakCurRuntimeInBullet();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_StageType()))
                    {
                        value.StageType = SkillRecordFormat.Read<StageType>(ref reader, options);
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
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
