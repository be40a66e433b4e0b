/*
 * Stores a GlobalShowBUFF_ClickUseSkill as a one-pair MessagePack map, or as nil when the record
 * is null. Reading takes the integer under "UseSkill" and passes over other pairs.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_ClickUseSkillFormatter : IMessagePackFormatter<GlobalShowBUFF_ClickUseSkill?>
{
    private static ReadOnlySpan<byte> GetSpan_UseSkill() => "UseSkill"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_ClickUseSkill? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_UseSkill());
        writer.Write(value.UseSkill);
    }

    public GlobalShowBUFF_ClickUseSkill? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_ClickUseSkill();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // "UseSkill" has 8 bytes; another key of that length fails the comparison and is
                // skipped.
                case 8:
                    if (SkillKey.Matches(key, GetSpan_UseSkill()))
                    {
                        // If the key occurs twice, the later value replaces the earlier one.
                        value.UseSkill = reader.ReadInt32();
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
        // Balances Enter; the nil path above returns before either call.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
