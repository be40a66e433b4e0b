using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeMoveWithPosFormatter : IMessagePackFormatter<EffectTypeMoveWithPos?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectTargetArray() => "EffectTargetArray"u8;

    private static ReadOnlySpan<byte> GetSpan_SingleCenterPos() => "SingleCenterPos"u8;

    private static ReadOnlySpan<byte> GetSpan_BuilderOrPos() => "BuilderOrPos"u8;

    private static ReadOnlySpan<byte> GetSpan_MoveLabel() => "MoveLabel"u8;

    private static ReadOnlySpan<byte> GetSpan_MoveType() => "MoveType"u8;

    private static ReadOnlySpan<byte> GetSpan_LockState() => "LockState"u8;

    private static ReadOnlySpan<byte> GetSpan_DurningTime() => "DurningTime"u8;

    private static ReadOnlySpan<byte> GetSpan_Distance() => "Distance"u8;

    private static ReadOnlySpan<byte> GetSpan_IsIgnoreTarget() => "IsIgnoreTarget"u8;

    private static ReadOnlySpan<byte> GetSpan_MaxMove() => "MaxMove"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeMoveWithPos? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(12);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_EffectTargetArray());
        SkillRecordFormat.Write(ref writer, value.EffectTargetArray, options);
        SkillKey.Write(ref writer, GetSpan_SingleCenterPos());
        SkillRecordFormat.Write(ref writer, value.SingleCenterPos, options);
        SkillKey.Write(ref writer, GetSpan_BuilderOrPos());
        SkillRecordFormat.Write(ref writer, value.BuilderOrPos, options);
        SkillKey.Write(ref writer, GetSpan_MoveLabel());
        SkillRecordFormat.Write(ref writer, value.MoveLabel, options);
        SkillKey.Write(ref writer, GetSpan_MoveType());
        SkillRecordFormat.Write(ref writer, value.MoveType, options);
        SkillKey.Write(ref writer, GetSpan_LockState());
        SkillRecordFormat.Write(ref writer, value.LockState, options);
        SkillKey.Write(ref writer, GetSpan_DurningTime());
        writer.Write(value.DurningTime);
        SkillKey.Write(ref writer, GetSpan_Distance());
        writer.Write(value.Distance);
        SkillKey.Write(ref writer, GetSpan_IsIgnoreTarget());
        SkillRecordFormat.Write(ref writer, value.IsIgnoreTarget, options);
        SkillKey.Write(ref writer, GetSpan_MaxMove());
        writer.Write(value.MaxMove);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeMoveWithPos? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeMoveWithPos();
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
                    if (SkillKey.Matches(key, GetSpan_MoveType()))
                    {
                        value.MoveType = SkillRecordFormat.Read<MoveType>(ref reader, options);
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
                    if (SkillKey.Matches(key, GetSpan_MoveLabel()))
                    {
                        value.MoveLabel = SkillRecordFormat.Read<MoveLabel>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_LockState()))
                    {
                        value.LockState = SkillRecordFormat.Read<BattleState[]?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_OutputKey()))
                    {
                        value.OutputKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_DurningTime()))
                    {
                        value.DurningTime = reader.ReadInt32();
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
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_IsIgnoreTarget()))
                    {
                        value.IsIgnoreTarget = SkillRecordFormat.Read<IsIgnoreTarget>(ref reader, options);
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
