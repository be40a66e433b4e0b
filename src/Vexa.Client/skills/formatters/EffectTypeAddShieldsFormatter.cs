using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeAddShieldsFormatter : IMessagePackFormatter<EffectTypeAddShields?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_InputKeyList() => "InputKeyList"u8;

    private static ReadOnlySpan<byte> GetSpan_Value() => "Value"u8;

    private static ReadOnlySpan<byte> GetSpan_GroupID() => "GroupID"u8;

    private static ReadOnlySpan<byte> GetSpan_GroupIDKey() => "GroupIDKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeAddShields? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(5);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_InputKeyList());
        SkillRecordFormat.Write(ref writer, value.InputKeyList, options);
        SkillKey.Write(ref writer, GetSpan_Value());
        writer.Write(value.Value);
        SkillKey.Write(ref writer, GetSpan_GroupID());
        writer.Write(value.GroupID);
        SkillKey.Write(ref writer, GetSpan_GroupIDKey());
        SkillRecordFormat.Write(ref writer, value.GroupIDKey, options);
    }

    public EffectTypeAddShields? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeAddShields();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Value()))
                    {
                        value.Value = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 7:
                    if (SkillKey.Matches(key, GetSpan_GroupID()))
                    {
                        value.GroupID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_GroupIDKey()))
                    {
                        value.GroupIDKey = SkillRecordFormat.Read<InputKey[]?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_InputKeyList()))
                    {
                        value.InputKeyList = SkillRecordFormat.Read<InputKey[]?>(ref reader, options);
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
