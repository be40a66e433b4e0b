/*
 * Stores a ConsumeConfig as a MessagePack map of CostType and Cost, with nil for null. CostType
 * goes through SkillRecordFormat as a ConsumeType, and Cost is a bare integer. Deserialize matches
 * keys by length and bytes, so the pairs may arrive in any order.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class ConsumeConfigFormatter : IMessagePackFormatter<ConsumeConfig?>
{
    private static ReadOnlySpan<byte> GetSpan_CostType() => "CostType"u8;

    private static ReadOnlySpan<byte> GetSpan_Cost() => "Cost"u8;

    public void Serialize(ref MessagePackWriter writer, ConsumeConfig? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Covers the CostType and Cost pairs; it must grow with any pair added below.
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_CostType());
        SkillRecordFormat.Write(ref writer, value.CostType, options);
        SkillKey.Write(ref writer, GetSpan_Cost());
        writer.Write(value.Cost);
    }

    public ConsumeConfig? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new ConsumeConfig();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // Cost is a prefix of CostType, but their lengths, 4 and 8, put them in separate
                // cases.
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Cost()))
                    {
                        // A nil or non-integer value here throws instead of becoming zero. Zero
                        // and negative costs are accepted as they stand.
                        value.Cost = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_CostType()))
                    {
                        value.CostType = SkillRecordFormat.Read<ConsumeType>(ref reader, options);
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
