using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeDestoryBulletFormatter : IMessagePackFormatter<EffectTypeDestoryBullet?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectTargetArray() => "EffectTargetArray"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeDestoryBullet? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_EffectTargetArray());
        SkillRecordFormat.Write(ref writer, value.EffectTargetArray, options);
    }

    public EffectTypeDestoryBullet? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeDestoryBullet();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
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
