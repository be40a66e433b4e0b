/*
 * Converts EffectTypeSpectralStackCheck to and from a five-entry MessagePack map keyed by member
 * name, with nil for null. Deserialize switches on key length, confirms the name, and reads the
 * value with the type that member needs. Mismatched names are skipped, so data with extra entries
 * can still be loaded. GetOutputKey is written for consumers of the data but is not assigned when
 * reading.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeSpectralStackCheckFormatter : IMessagePackFormatter<EffectTypeSpectralStackCheck?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_Spectral() => "Spectral"u8;

    private static ReadOnlySpan<byte> GetSpan_CheckValue() => "CheckValue"u8;

    private static ReadOnlySpan<byte> GetSpan_CompOperator() => "CompOperator"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeSpectralStackCheck? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Counts the five pairs below, not the ten items they consist of.
        writer.WriteMapHeader(5);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_Spectral());
        SkillRecordFormat.Write(ref writer, value.Spectral, options);
        SkillKey.Write(ref writer, GetSpan_CheckValue());
        writer.Write(value.CheckValue);
        SkillKey.Write(ref writer, GetSpan_CompOperator());
        SkillRecordFormat.Write(ref writer, value.CompOperator, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeSpectralStackCheck? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Starts from constructor defaults, which remain for entries that are absent. If a key is
        // repeated, the later value replaces the earlier one.
        var value = new EffectTypeSpectralStackCheck();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    // The length has only narrowed the choice: a different 8-character key would
                    // also arrive here, so the name is compared before its value is decoded as a
                    // Spectral.
                    if (SkillKey.Matches(key, GetSpan_Spectral()))
                    {
                        value.Spectral = SkillRecordFormat.Read<Spectral>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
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
                case 10:
                    if (SkillKey.Matches(key, GetSpan_CheckValue()))
                    {
                        // Throws on nil, on a non-integer and on a number outside the 32-bit
                        // range, which ends the read of the whole record.
                        value.CheckValue = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // CompOperator and GetOutputKey are both 12 characters long. A GetOutputKey entry
                // written by Serialize therefore comes into this case, fails the comparison and is
                // dropped by the else branch instead of by default. Removing that else would leave
                // its value unread and put the loop out of step.
                case 12:
                    if (SkillKey.Matches(key, GetSpan_CompOperator()))
                    {
                        value.CompOperator = SkillRecordFormat.Read<CompOperator>(ref reader, options);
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
        // Runs after the last pair has been consumed, closing what Enter began; the nil path
        // returns before Enter and so needs no such call.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
