using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeChangePropFormatter : IMessagePackFormatter<EffectTypeChangeProp?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectTargetArray() => "EffectTargetArray"u8;

    private static ReadOnlySpan<byte> GetSpan_PropChangeType() => "PropChangeType"u8;

    private static ReadOnlySpan<byte> GetSpan_ChangeProp() => "ChangeProp"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeChangeProp? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_EffectTargetArray());
        SkillRecordFormat.Write(ref writer, value.EffectTargetArray, options);
        SkillKey.Write(ref writer, GetSpan_PropChangeType());
        SkillRecordFormat.Write(ref writer, value.PropChangeType, options);
        SkillKey.Write(ref writer, GetSpan_ChangeProp());
        SkillRecordFormat.Write(ref writer, value.ChangeProp, options);
    }

    public EffectTypeChangeProp? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeChangeProp();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 10:
                    if (SkillKey.Matches(key, GetSpan_ChangeProp()))
                    {
                        value.ChangeProp = SkillRecordFormat.Read<BattleProp[]?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_PropChangeType()))
                    {
                        value.PropChangeType = SkillRecordFormat.Read<PropChangeType>(ref reader, options);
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
