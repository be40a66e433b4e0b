using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeHitEffectFormatter : IMessagePackFormatter<EffectTypeHitEffect?>
{
    private static ReadOnlySpan<byte> GetSpan_TemplatePathInEditor() => "TemplatePathInEditor"u8;

    private static ReadOnlySpan<byte> GetSpan_HangPoint() => "HangPoint"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFaceToBuilder() => "IsFaceToBuilder"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFollowMove() => "IsFollowMove"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFollowRot() => "IsFollowRot"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFollowOwnerHide() => "IsFollowOwnerHide"u8;

    private static ReadOnlySpan<byte> GetSpan_IsFollowOwnerScale() => "IsFollowOwnerScale"u8;

    private static ReadOnlySpan<byte> GetSpan_IsLoop() => "IsLoop"u8;

    private static ReadOnlySpan<byte> GetSpan_XOffset() => "XOffset"u8;

    private static ReadOnlySpan<byte> GetSpan_YOffset() => "YOffset"u8;

    private static ReadOnlySpan<byte> GetSpan_ZOffset() => "ZOffset"u8;

    private static ReadOnlySpan<byte> GetSpan_XOffsetTowards() => "XOffsetTowards"u8;

    private static ReadOnlySpan<byte> GetSpan_YOffsetTowards() => "YOffsetTowards"u8;

    private static ReadOnlySpan<byte> GetSpan_ZOffsetTowards() => "ZOffsetTowards"u8;

    private static ReadOnlySpan<byte> GetSpan_fxJson() => "fxJson"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeHitEffect? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(15);
        SkillKey.Write(ref writer, GetSpan_TemplatePathInEditor());
        SkillRecordFormat.Write(ref writer, value.AssetPathInEditor, options);
        SkillKey.Write(ref writer, GetSpan_HangPoint());
        SkillRecordFormat.Write(ref writer, value.HangPoint, options);
        SkillKey.Write(ref writer, GetSpan_IsFaceToBuilder());
        writer.Write(value.IsFaceToBuilder);
        SkillKey.Write(ref writer, GetSpan_IsFollowMove());
        writer.Write(value.IsFollowMove);
        SkillKey.Write(ref writer, GetSpan_IsFollowRot());
        writer.Write(value.IsFollowRot);
        SkillKey.Write(ref writer, GetSpan_IsFollowOwnerHide());
        writer.Write(value.IsFollowOwnerHide);
        SkillKey.Write(ref writer, GetSpan_IsFollowOwnerScale());
        SkillRecordFormat.Write(ref writer, value.IsFollowOwnerScale, options);
        SkillKey.Write(ref writer, GetSpan_IsLoop());
        writer.Write(value.IsLoop);
        SkillKey.Write(ref writer, GetSpan_XOffset());
        writer.Write(value.XOffset);
        SkillKey.Write(ref writer, GetSpan_YOffset());
        writer.Write(value.YOffset);
        SkillKey.Write(ref writer, GetSpan_ZOffset());
        writer.Write(value.ZOffset);
        SkillKey.Write(ref writer, GetSpan_XOffsetTowards());
        writer.Write(value.XOffsetTowards);
        SkillKey.Write(ref writer, GetSpan_YOffsetTowards());
        writer.Write(value.YOffsetTowards);
        SkillKey.Write(ref writer, GetSpan_ZOffsetTowards());
        writer.Write(value.ZOffsetTowards);
        SkillKey.Write(ref writer, GetSpan_fxJson());
        SkillRecordFormat.Write(ref writer, value.fxJson, options);
    }

    public EffectTypeHitEffect? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeHitEffect();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 6:
                    if (SkillKey.Matches(key, GetSpan_IsLoop()))
                    {
                        value.IsLoop = reader.ReadBoolean();
                    }
                    else if (SkillKey.Matches(key, GetSpan_fxJson()))
                    {
                        value.fxJson = SkillRecordFormat.Read<FXJson>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 7:
                    if (SkillKey.Matches(key, GetSpan_XOffset()))
                    {
                        value.XOffset = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_YOffset()))
                    {
                        value.YOffset = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_ZOffset()))
                    {
                        value.ZOffset = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_HangPoint()))
                    {
                        value.HangPoint = SkillRecordFormat.Read<HangPoint>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_IsFollowRot()))
                    {
                        value.IsFollowRot = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_IsFollowMove()))
                    {
                        value.IsFollowMove = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_XOffsetTowards()))
                    {
                        value.XOffsetTowards = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_YOffsetTowards()))
                    {
                        value.YOffsetTowards = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_ZOffsetTowards()))
                    {
                        value.ZOffsetTowards = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_IsFaceToBuilder()))
                    {
                        value.IsFaceToBuilder = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 17:
                    if (SkillKey.Matches(key, GetSpan_IsFollowOwnerHide()))
                    {
                        value.IsFollowOwnerHide = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 18:
                    if (SkillKey.Matches(key, GetSpan_IsFollowOwnerScale()))
                    {
                        value.IsFollowOwnerScale = SkillRecordFormat.Read<SpecEffectScale>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 20:
                    if (SkillKey.Matches(key, GetSpan_TemplatePathInEditor()))
                    {
                        value.AssetPathInEditor = SkillRecordFormat.Read<string?>(ref reader, options);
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
