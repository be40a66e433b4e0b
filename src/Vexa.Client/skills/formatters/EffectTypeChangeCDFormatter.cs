using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeChangeCDFormatter : IMessagePackFormatter<EffectTypeChangeCD?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_EffectTargetArray() => "EffectTargetArray"u8;

    private static ReadOnlySpan<byte> GetSpan_ChangeType() => "ChangeType"u8;

    private static ReadOnlySpan<byte> GetSpan_GroupID() => "GroupID"u8;

    private static ReadOnlySpan<byte> GetSpan_GroupIDKey() => "GroupIDKey"u8;

    private static ReadOnlySpan<byte> GetSpan_HitEffect() => "HitEffect"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeChangeCD? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(6);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_EffectTargetArray());
        SkillRecordFormat.Write(ref writer, value.EffectTargetArray, options);
        SkillKey.Write(ref writer, GetSpan_ChangeType());
        SkillRecordFormat.Write(ref writer, value.ChangeType, options);
        SkillKey.Write(ref writer, GetSpan_GroupID());
        writer.Write(value.GroupID);
        SkillKey.Write(ref writer, GetSpan_GroupIDKey());
        SkillRecordFormat.Write(ref writer, value.GroupIDKey, options);
        SkillKey.Write(ref writer, GetSpan_HitEffect());
        SkillRecordFormat.Write(ref writer, value.HitEffect, options);
    }

    public EffectTypeChangeCD? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeChangeCD();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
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
                case 9:
                    if (SkillKey.Matches(key, GetSpan_HitEffect()))
                    {
                        value.HitEffect = SkillRecordFormat.ReadList(ref reader, value.HitEffect, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_ChangeType()))
                    {
                        value.ChangeType = SkillRecordFormat.Read<CDChangeType>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_GroupIDKey()))
                    {
                        value.GroupIDKey = SkillRecordFormat.Read<InputKey[]?>(ref reader, options);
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
