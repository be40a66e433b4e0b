using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumIntNodeFormatter : IMessagePackFormatter<TriggerTypeEnumIntNode?>
{
    private static ReadOnlySpan<byte> GetSpan_RuntimeType() => "RuntimeType"u8;

    private static ReadOnlySpan<byte> GetSpan_InputKey() => "InputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_CompOperator() => "CompOperator"u8;

    private static ReadOnlySpan<byte> GetSpan_Val() => "Val"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumIntNode? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_RuntimeType());
        SkillRecordFormat.Write(ref writer, value.RuntimeType, options);
        SkillKey.Write(ref writer, GetSpan_InputKey());
        SkillRecordFormat.Write(ref writer, value.InputKey, options);
        SkillKey.Write(ref writer, GetSpan_CompOperator());
        SkillRecordFormat.Write(ref writer, value.CompOperator, options);
        SkillKey.Write(ref writer, GetSpan_Val());
        writer.Write(value.Val);
    }

    public TriggerTypeEnumIntNode? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumIntNode();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 3:
                    if (SkillKey.Matches(key, GetSpan_Val()))
                    {
                        value.Val = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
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
                case 11:
                    if (SkillKey.Matches(key, GetSpan_RuntimeType()))
                    {
                        value.RuntimeType = SkillRecordFormat.Read<TriRuntimeType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_CompOperator()))
                    {
                        value.CompOperator = SkillRecordFormat.Read<CompOperator>(ref reader, options);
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
