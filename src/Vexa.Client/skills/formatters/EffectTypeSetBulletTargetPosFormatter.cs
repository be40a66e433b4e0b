using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeSetBulletTargetPosFormatter : IMessagePackFormatter<EffectTypeSetBulletTargetPos?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_SingleCenterPos() => "SingleCenterPos"u8;

    private static ReadOnlySpan<byte> GetSpan_BuilderOrPos() => "BuilderOrPos"u8;

    private static ReadOnlySpan<byte> GetSpan_Distance() => "Distance"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxMove() => "MaxMove"u8;

    private static ReadOnlySpan<byte> GetSpan_TimeToTarget() => "TimeToTarget"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeSetBulletTargetPos? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(6);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_SingleCenterPos());
        SkillRecordFormat.Write(ref writer, value.SingleCenterPos, options);
        SkillKey.Write(ref writer, GetSpan_BuilderOrPos());
        SkillRecordFormat.Write(ref writer, value.BuilderOrPos, options);
        SkillKey.Write(ref writer, GetSpan_Distance());
        writer.Write(value.Distance);
        SkillKey.Write(ref writer, GetSpan_MaxMove());
        writer.Write(value.MaxMove);
        SkillKey.Write(ref writer, GetSpan_TimeToTarget());
        writer.Write(value.TimeToTarget);
    }

    public EffectTypeSetBulletTargetPos? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeSetBulletTargetPos();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 7:
                    if (SkillKey.Matches(key, GetSpan_MaxMove()))
                    {
                        value.MaxMove = reader.ReadInt32();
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
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_BuilderOrPos()))
                    {
                        value.BuilderOrPos = SkillRecordFormat.Read<BuilderOrPos>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_TimeToTarget()))
                    {
                        value.TimeToTarget = reader.ReadInt32();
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
