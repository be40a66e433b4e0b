using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class LineRendererConfigFormatter : IMessagePackFormatter<LineRendererConfig?>
{
    private static ReadOnlySpan<byte> GetSpan_FromTarget() => "FromTarget"u8;

    private static ReadOnlySpan<byte> GetSpan_FromTargetHangPoint() => "FromTargetHangPoint"u8;

    private static ReadOnlySpan<byte> GetSpan_ToTarget() => "ToTarget"u8;

    private static ReadOnlySpan<byte> GetSpan_ToTargetHangPoint() => "ToTargetHangPoint"u8;

    private static ReadOnlySpan<byte> GetSpan_LinkType() => "LinkType"u8;

    private static ReadOnlySpan<byte> GetSpan_LinePrefab() => "LinePrefab"u8;

    private static ReadOnlySpan<byte> GetSpan_IsChangeWithTime() => "IsChangeWithTime"u8;

    private static ReadOnlySpan<byte> GetSpan_LerpTime() => "LerpTime"u8;

    private static ReadOnlySpan<byte> GetSpan_EndTime() => "EndTime"u8;

    public void Serialize(ref MessagePackWriter writer, LineRendererConfig? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(9);
        SkillKey.Write(ref writer, GetSpan_FromTarget());
        SkillRecordFormat.Write(ref writer, value.FromTarget, options);
        SkillKey.Write(ref writer, GetSpan_FromTargetHangPoint());
        SkillRecordFormat.Write(ref writer, value.FromTargetHangPoint, options);
        SkillKey.Write(ref writer, GetSpan_ToTarget());
        SkillRecordFormat.Write(ref writer, value.ToTarget, options);
        SkillKey.Write(ref writer, GetSpan_ToTargetHangPoint());
        SkillRecordFormat.Write(ref writer, value.ToTargetHangPoint, options);
        SkillKey.Write(ref writer, GetSpan_LinkType());
        SkillRecordFormat.Write(ref writer, value.LinkType, options);
        SkillKey.Write(ref writer, GetSpan_LinePrefab());
        SkillRecordFormat.Write(ref writer, value.LineAsset, options);
        SkillKey.Write(ref writer, GetSpan_IsChangeWithTime());
        writer.Write(value.IsChangeWithTime);
        SkillKey.Write(ref writer, GetSpan_LerpTime());
        writer.Write(value.LerpTime);
        SkillKey.Write(ref writer, GetSpan_EndTime());
        writer.Write(value.EndTime);
    }

    public LineRendererConfig? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new LineRendererConfig();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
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
                    if (SkillKey.Matches(key, GetSpan_ToTarget()))
                    {
                        value.ToTarget = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_LinkType()))
                    {
                        value.LinkType = SkillRecordFormat.Read<LinkTypeEnum>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_LerpTime()))
                    {
                        value.LerpTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_FromTarget()))
                    {
                        value.FromTarget = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_LinePrefab()))
                    {
                        value.LineAsset = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 16:
                    if (SkillKey.Matches(key, GetSpan_IsChangeWithTime()))
                    {
                        value.IsChangeWithTime = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 17:
                    if (SkillKey.Matches(key, GetSpan_ToTargetHangPoint()))
                    {
                        value.ToTargetHangPoint = SkillRecordFormat.Read<HangPoint>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 19:
                    if (SkillKey.Matches(key, GetSpan_FromTargetHangPoint()))
                    {
                        value.FromTargetHangPoint = SkillRecordFormat.Read<HangPoint>(ref reader, options);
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
