using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeAddPassiveFormatter : IMessagePackFormatter<EffectTypeAddPassive?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_InputKey() => "InputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_PassiveID() => "PassiveID"u8;

    private static ReadOnlySpan<byte> GetSpan_PassiveTime() => "PassiveTime"u8;

    private static ReadOnlySpan<byte> GetSpan_PassiveCopyData() => "PassiveCopyData"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeAddPassive? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(5);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_InputKey());
        SkillRecordFormat.Write(ref writer, value.InputKey, options);
        SkillKey.Write(ref writer, GetSpan_PassiveID());
        writer.Write(value.PassiveID);
        SkillKey.Write(ref writer, GetSpan_PassiveTime());
        writer.Write(value.PassiveTime);
        SkillKey.Write(ref writer, GetSpan_PassiveCopyData());
        SkillRecordFormat.Write(ref writer, value.PassiveCopyData, options);
    }

    public EffectTypeAddPassive? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeAddPassive();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_InputKey()))
                    {
                        value.InputKey = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_PassiveID()))
                    {
                        value.PassiveID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_PassiveTime()))
                    {
                        value.PassiveTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_PassiveCopyData()))
                    {
                        value.PassiveCopyData = SkillRecordFormat.ReadList(ref reader, value.PassiveCopyData, options);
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
