using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeBezierBulletFormatter : IMessagePackFormatter<EffectTypeBezierBullet?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_InputKey() => "InputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_ToTargetHangPoint() => "ToTargetHangPoint"u8;

    private static ReadOnlySpan<byte> GetSpan_SingleCenterPos() => "SingleCenterPos"u8;

    private static ReadOnlySpan<byte> GetSpan_SingleCenterPosHight() => "SingleCenterPosHight"u8;

    private static ReadOnlySpan<byte> GetSpan_RandomPoint1() => "RandomPoint1"u8;

    private static ReadOnlySpan<byte> GetSpan_RandomPoint2() => "RandomPoint2"u8;

    private static ReadOnlySpan<byte> GetSpan_RandomAngle() => "RandomAngle"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeBezierBullet? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(9);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_InputKey());
        SkillRecordFormat.Write(ref writer, value.InputKey, options);
        SkillKey.Write(ref writer, GetSpan_ToTargetHangPoint());
        SkillRecordFormat.Write(ref writer, value.ToTargetHangPoint, options);
        SkillKey.Write(ref writer, GetSpan_SingleCenterPos());
        SkillRecordFormat.Write(ref writer, value.SingleCenterPos, options);
        SkillKey.Write(ref writer, GetSpan_SingleCenterPosHight());
        writer.Write(value.SingleCenterPosHight);
        SkillKey.Write(ref writer, GetSpan_RandomPoint1());
        SkillRecordFormat.Write(ref writer, value.RandomPoint1, options);
        SkillKey.Write(ref writer, GetSpan_RandomPoint2());
        SkillRecordFormat.Write(ref writer, value.RandomPoint2, options);
        SkillKey.Write(ref writer, GetSpan_RandomAngle());
        SkillRecordFormat.Write(ref writer, value.RandomAngle, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeBezierBullet? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeBezierBullet();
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
                    if (SkillKey.Matches(key, GetSpan_OutputKey()))
                    {
                        value.OutputKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_RandomAngle()))
                    {
                        value.RandomAngle = SkillRecordFormat.Read<RandomVector2>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_RandomPoint1()))
                    {
                        value.RandomPoint1 = SkillRecordFormat.Read<RandomVector2>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_RandomPoint2()))
                    {
                        value.RandomPoint2 = SkillRecordFormat.Read<RandomVector2>(ref reader, options);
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
                case 20:
                    if (SkillKey.Matches(key, GetSpan_SingleCenterPosHight()))
                    {
                        value.SingleCenterPosHight = reader.ReadInt32();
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
