using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowGlobal_CameraMoveFormatter : IMessagePackFormatter<GlobalShowGlobal_CameraMove?>
{
    private static ReadOnlySpan<byte> GetSpan_CameraMoveType() => "CameraMoveType"u8;

    private static ReadOnlySpan<byte> GetSpan_Value() => "Value"u8;

    private static ReadOnlySpan<byte> GetSpan_Distance() => "Distance"u8;

    private static ReadOnlySpan<byte> GetSpan_EnterTime() => "EnterTime"u8;

    private static ReadOnlySpan<byte> GetSpan_LoopTime() => "LoopTime"u8;

    private static ReadOnlySpan<byte> GetSpan_EndTime() => "EndTime"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowGlobal_CameraMove? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(6);
        SkillKey.Write(ref writer, GetSpan_CameraMoveType());
        SkillRecordFormat.Write(ref writer, value.CameraMoveType, options);
        SkillKey.Write(ref writer, GetSpan_Value());
        writer.Write(value.Value);
        SkillKey.Write(ref writer, GetSpan_Distance());
        writer.Write(value.Distance);
        SkillKey.Write(ref writer, GetSpan_EnterTime());
        writer.Write(value.EnterTime);
        SkillKey.Write(ref writer, GetSpan_LoopTime());
        writer.Write(value.LoopTime);
        SkillKey.Write(ref writer, GetSpan_EndTime());
        writer.Write(value.EndTime);
    }

    public GlobalShowGlobal_CameraMove? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowGlobal_CameraMove();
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
                    if (SkillKey.Matches(key, GetSpan_EndTime()))
                    {
                        value.EndTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_Distance()))
                    {
                        value.Distance = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_LoopTime()))
                    {
                        value.LoopTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_EnterTime()))
                    {
                        value.EnterTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_CameraMoveType()))
                    {
                        value.CameraMoveType = SkillRecordFormat.Read<CameraMoveType>(ref reader, options);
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
