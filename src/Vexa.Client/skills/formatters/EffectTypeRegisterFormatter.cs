using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeRegisterFormatter : IMessagePackFormatter<EffectTypeRegister?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_InputKey() => "InputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_SingleCenterPos() => "SingleCenterPos"u8;

    private static ReadOnlySpan<byte> GetSpan_Distance() => "Distance"u8;

    private static ReadOnlySpan<byte> GetSpan_Radius() => "Radius"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeRegister? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(6);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_InputKey());
        SkillRecordFormat.Write(ref writer, value.InputKey, options);
        SkillKey.Write(ref writer, GetSpan_SingleCenterPos());
        SkillRecordFormat.Write(ref writer, value.SingleCenterPos, options);
        SkillKey.Write(ref writer, GetSpan_Distance());
        writer.Write(value.Distance);
        SkillKey.Write(ref writer, GetSpan_Radius());
        writer.Write(value.Radius);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeRegister? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeRegister();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 6:
                    if (SkillKey.Matches(key, GetSpan_Radius()))
                    {
                        value.Radius = reader.ReadInt32();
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
                    else if (SkillKey.Matches(key, GetSpan_Distance()))
                    {
                        value.Distance = reader.ReadInt32();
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
                case 15:
                    if (SkillKey.Matches(key, GetSpan_SingleCenterPos()))
                    {
                        value.SingleCenterPos = SkillRecordFormat.Read<SingleCenterPos>(ref reader, options);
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
