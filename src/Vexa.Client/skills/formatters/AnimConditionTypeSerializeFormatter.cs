/*
 * Converts AnimConditionTypeSerialize, a condition kind with its Move settings, to and from a
 * two-entry MessagePack map. Both members go through SkillRecordFormat with the caller's options,
 * so their own encoding is decided there and not here. Reading matches keys by length and then by
 * bytes, and does not depend on the order in which Serialize writes them.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class AnimConditionTypeSerializeFormatter : IMessagePackFormatter<AnimConditionTypeSerialize?>
{
    private static ReadOnlySpan<byte> GetSpan_AnimConditionType() => "AnimConditionType"u8;

    private static ReadOnlySpan<byte> GetSpan_Move() => "Move"u8;

    public void Serialize(ref MessagePackWriter writer, AnimConditionTypeSerialize? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Counts the two pairs that follow; Move is written whatever the kind is, so the count
        // never varies.
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_AnimConditionType());
        SkillRecordFormat.Write(ref writer, value.AnimConditionType, options);
        SkillKey.Write(ref writer, GetSpan_Move());
        SkillRecordFormat.Write(ref writer, value.Move, options);
    }

    public AnimConditionTypeSerialize? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Created before the loop so that an empty map gives a record with constructor defaults,
        // while nil gives null.
        var value = new AnimConditionTypeSerialize();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Move()))
                    {
                        // A nested record is read as one whole value; it must end exactly behind
                        // its own data for the next key to be found.
                        value.Move = SkillRecordFormat.Read<AnimConditionTypeMove>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // The label is the byte length of "AnimConditionType"; if the key is renamed
                // without it, the entry falls to the default branch and is silently skipped.
                case 17:
                    if (SkillKey.Matches(key, GetSpan_AnimConditionType()))
                    {
                        value.AnimConditionType = SkillRecordFormat.Read<AnimConditionType>(ref reader, options);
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
