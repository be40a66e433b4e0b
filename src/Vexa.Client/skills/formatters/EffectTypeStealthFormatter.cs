/*
 * Converts EffectTypeStealth to and from a four-entry MessagePack map keyed by member name, with
 * nil for null. Two members are written as MessagePack primitives and two go through
 * SkillRecordFormat. Reading identifies each entry by key length and then by name, so order is
 * free and unknown keys are ignored. GetOutputKey appears in the output but is skipped on the way
 * back.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeStealthFormatter : IMessagePackFormatter<EffectTypeStealth?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    /// <summary>
    /// The spelling is part of the stored format. Changing a letter here would stop existing data
    /// from matching, and a change of length would also need a new case label in Deserialize.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_DurningTime() => "DurningTime"u8;

    private static ReadOnlySpan<byte> GetSpan_IsChangeCancel() => "IsChangeCancel"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeStealth? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Four pairs follow; the count has to change together with the writes below.
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_DurningTime());
        writer.Write(value.DurningTime);
        SkillKey.Write(ref writer, GetSpan_IsChangeCancel());
        writer.Write(value.IsChangeCancel);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    /// <summary>
    /// Returns null only for nil; an empty map gives an object with its constructor defaults.
    /// </summary>
    public EffectTypeStealth? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeStealth();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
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
                    if (SkillKey.Matches(key, GetSpan_DurningTime()))
                    {
                        value.DurningTime = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_IsChangeCancel()))
                    {
                        // Expects a real MessagePack boolean. A 0 or 1 stored as an integer is not
                        // converted and makes the read throw.
                        value.IsChangeCancel = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // GetOutputKey, 12 characters long, matches none of the cases 9, 11 and 14 and is
                // discarded here along with unknown keys.
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
