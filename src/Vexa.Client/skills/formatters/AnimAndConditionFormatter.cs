/*
 * Converts AnimAndCondition to and from a MessagePack map of two named entries, Anim and
 * Condition. A null record becomes nil and nil becomes null again. On reading, the key's length
 * selects a candidate and a byte comparison confirms it, so the entries may come in any order and
 * unknown ones are passed over.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class AnimAndConditionFormatter : IMessagePackFormatter<AnimAndCondition?>
{
    private static ReadOnlySpan<byte> GetSpan_Anim() => "Anim"u8;

    private static ReadOnlySpan<byte> GetSpan_Condition() => "Condition"u8;

    public void Serialize(ref MessagePackWriter writer, AnimAndCondition? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Must equal the number of pairs written below.
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_Anim());
        SkillRecordFormat.Write(ref writer, value.Anim, options);
        SkillKey.Write(ref writer, GetSpan_Condition());
        SkillRecordFormat.Write(ref writer, value.Condition, options);
    }

    public AnimAndCondition? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new AnimAndCondition();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // "Anim" has 4 bytes and "Condition" 9, so no two known keys compete for a length; the
            // comparison only rules out a foreign key of equal length.
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Anim()))
                    {
                        value.Anim = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_Condition()))
                    {
                        // The record's present list is handed in and the result assigned back, so
                        // a repeated key starts from the list left by the earlier one.
                        value.Condition = SkillRecordFormat.ReadList(ref reader, value.Condition, options);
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
        // Pairs with Enter and runs once all counted entries are consumed.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
