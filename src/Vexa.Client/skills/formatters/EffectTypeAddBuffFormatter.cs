using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeAddBuffFormatter : IMessagePackFormatter<EffectTypeAddBuff?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectTargetArray() => "EffectTargetArray"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffID() => "BuffID"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFFTime() => "BUFFTime"u8;

    private static ReadOnlySpan<byte> GetSpan_Pile() => "Pile"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffCopyData() => "BuffCopyData"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeAddBuff? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(6);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_EffectTargetArray());
        SkillRecordFormat.Write(ref writer, value.EffectTargetArray, options);
        SkillKey.Write(ref writer, GetSpan_BuffID());
        writer.Write(value.BuffID);
        SkillKey.Write(ref writer, GetSpan_BUFFTime());
        writer.Write(value.BUFFTime);
        SkillKey.Write(ref writer, GetSpan_Pile());
        writer.Write(value.Pile);
        SkillKey.Write(ref writer, GetSpan_BuffCopyData());
        SkillRecordFormat.Write(ref writer, value.BuffCopyData, options);
    }

    public EffectTypeAddBuff? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeAddBuff();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Pile()))
                    {
                        value.Pile = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 6:
                    if (SkillKey.Matches(key, GetSpan_BuffID()))
                    {
                        value.BuffID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_BUFFTime()))
                    {
                        value.BUFFTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_BuffCopyData()))
                    {
                        value.BuffCopyData = SkillRecordFormat.ReadList(ref reader, value.BuffCopyData, options);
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
