/*
 * Converts EffectTypeTarGroup to and from a seven-entry MessagePack map keyed by member name, with
 * nil for null. The record holds two parallel pairs, Tar1 with TransTargetIsHit1 and Tar2 with
 * TransTargetIsHit2, plus an Operation and an OutputKey. Names within a pair differ only in the
 * last digit, so key length picks a group and the full comparison picks the member. GetOutputKey
 * is emitted but skipped when reading.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeTarGroupFormatter : IMessagePackFormatter<EffectTypeTarGroup?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_Tar1() => "Tar1"u8;

    private static ReadOnlySpan<byte> GetSpan_TransTargetIsHit1() => "TransTargetIsHit1"u8;

    private static ReadOnlySpan<byte> GetSpan_Tar2() => "Tar2"u8;

    private static ReadOnlySpan<byte> GetSpan_TransTargetIsHit2() => "TransTargetIsHit2"u8;

    private static ReadOnlySpan<byte> GetSpan_Operation() => "Operation"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeTarGroup? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Seven pairs follow, interleaved as first target, first hit setting, second target,
        // second hit setting. The reader does not depend on that order, but the count must stay
        // exact.
        writer.WriteMapHeader(7);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_Tar1());
        SkillRecordFormat.Write(ref writer, value.Tar1, options);
        SkillKey.Write(ref writer, GetSpan_TransTargetIsHit1());
        SkillRecordFormat.Write(ref writer, value.TransTargetIsHit1, options);
        SkillKey.Write(ref writer, GetSpan_Tar2());
        SkillRecordFormat.Write(ref writer, value.Tar2, options);
        SkillKey.Write(ref writer, GetSpan_TransTargetIsHit2());
        SkillRecordFormat.Write(ref writer, value.TransTargetIsHit2, options);
        SkillKey.Write(ref writer, GetSpan_Operation());
        SkillRecordFormat.Write(ref writer, value.Operation, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeTarGroup? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // A missing key leaves its member at the constructor default, so one half of a pair can be
        // loaded without the other.
        var value = new EffectTypeTarGroup();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // Tar1 and Tar2 have equal length and the same value type, so mixing them up would
                // not cause a read error, only swapped operands. The final digit in the comparison
                // is what keeps them apart.
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Tar1()))
                    {
                        value.Tar1 = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Tar2()))
                    {
                        value.Tar2 = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Operation and OutputKey happen to be equally long but need different types, so
                // the value cannot be read until the name is known.
                case 9:
                    if (SkillKey.Matches(key, GetSpan_Operation()))
                    {
                        value.Operation = SkillRecordFormat.Read<TarGroupOperType>(ref reader, options);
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
                // The two hit settings are both 17 characters long. For example, TransTargetIsHit2
                // fails the first comparison at its last character, passes the second, and is
                // stored in the second member.
                case 17:
                    if (SkillKey.Matches(key, GetSpan_TransTargetIsHit1()))
                    {
                        value.TransTargetIsHit1 = SkillRecordFormat.Read<TransTargetIsHit>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_TransTargetIsHit2()))
                    {
                        value.TransTargetIsHit2 = SkillRecordFormat.Read<TransTargetIsHit>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // GetOutputKey, at 12 characters, ends up here. Its value may be nested, and Skip
                // moves past all of it in one call.
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
