/*
 * Wraps the ConditionParams of a SkillCondition in a one-entry MessagePack map, and writes nil for
 * a null object. The content of ConditionParams is left to SkillRecordFormat in both directions,
 * so only the wrapper and its key are settled here.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class SkillConditionFormatter : IMessagePackFormatter<SkillCondition?>
{
    private static ReadOnlySpan<byte> GetSpan_ConditionParams() => "ConditionParams"u8;

    public void Serialize(ref MessagePackWriter writer, SkillCondition? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            // A null condition becomes a lone nil, distinct from a map whose ConditionParams is
            // null.
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_ConditionParams());
        SkillRecordFormat.Write(ref writer, value.ConditionParams, options);
    }

    public SkillCondition? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new SkillCondition();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // ConditionParams is 15 bytes long: 9 for Condition and 6 for Params.
                case 15:
                    if (SkillKey.Matches(key, GetSpan_ConditionParams()))
                    {
                        // ConditionTypeSerialize must stay the type that Serialize passes for this
                        // property, or the stored value would be read with the wrong layout.
                        value.ConditionParams = SkillRecordFormat.Read<ConditionTypeSerialize>(ref reader, options);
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
