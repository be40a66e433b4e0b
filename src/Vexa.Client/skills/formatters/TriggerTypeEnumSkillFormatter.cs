/*
 * Stores a TriggerTypeEnumSkill as a one-entry MessagePack map keyed by field name, or as nil for
 * null. Deserialize mirrors this but takes entries in any order and skips unknown keys, so a map
 * with extra entries still loads.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumSkillFormatter : IMessagePackFormatter<TriggerTypeEnumSkill?>
{
    private static ReadOnlySpan<byte> GetSpan_SkillLabel() => "SkillLabel"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumSkill? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // This count must equal the key-value pairs written below; a field added without raising
        // it would leave its pair outside the map.
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_SkillLabel());
        SkillRecordFormat.Write(ref writer, value.SkillLabel, options);
    }

    public TriggerTypeEnumSkill? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumSkill();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // "SkillLabel" is 10 UTF-8 bytes, so the length picks the candidate and Matches
                // settles it; renaming the key means changing this number too.
                case 10:
                    if (SkillKey.Matches(key, GetSpan_SkillLabel()))
                    {
                        value.SkillLabel = SkillRecordFormat.Read<SkillLabel>(ref reader, options);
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
