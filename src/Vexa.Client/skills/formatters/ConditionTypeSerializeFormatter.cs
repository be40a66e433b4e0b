/*
 * Converts a ConditionTypeSerialize, a record holding a ConditionType beside six condition
 * objects, to and from a seven-entry MessagePack map. All values pass through SkillRecordFormat,
 * which receives the caller's options for the nested types. Serialize writes all seven entries
 * whatever ConditionType says, and Deserialize fills whichever ones it meets. Neither direction
 * checks that the filled conditions agree with ConditionType.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class ConditionTypeSerializeFormatter : IMessagePackFormatter<ConditionTypeSerialize?>
{
    /// <summary>
    /// The key bytes are shared by writing and reading, while their lengths are repeated as case
    /// labels in Deserialize. Changing the text of a key without its label would send the value to
    /// Skip.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_ConditionType() => "ConditionType"u8;

    private static ReadOnlySpan<byte> GetSpan_Cond_Buff() => "Cond_Buff"u8;

    private static ReadOnlySpan<byte> GetSpan_Cond_Attr() => "Cond_Attr"u8;

    private static ReadOnlySpan<byte> GetSpan_Cond_SkillTime() => "Cond_SkillTime"u8;

    private static ReadOnlySpan<byte> GetSpan_Cond_HpPercent() => "Cond_HpPercent"u8;

    private static ReadOnlySpan<byte> GetSpan_Condition_CurSpectralElem() => "Condition_CurSpectralElem"u8;

    private static ReadOnlySpan<byte> GetSpan_Cond_TargetFaction() => "Cond_TargetFaction"u8;

    public void Serialize(ref MessagePackWriter writer, ConditionTypeSerialize? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // One pair for ConditionType and six for the conditions. An unused condition still takes
        // up its pair, so the count does not vary with the content.
        writer.WriteMapHeader(7);
        SkillKey.Write(ref writer, GetSpan_ConditionType());
        SkillRecordFormat.Write(ref writer, value.ConditionType, options);
        SkillKey.Write(ref writer, GetSpan_Cond_Buff());
        SkillRecordFormat.Write(ref writer, value.Cond_Buff, options);
        SkillKey.Write(ref writer, GetSpan_Cond_Attr());
        SkillRecordFormat.Write(ref writer, value.Cond_Attr, options);
        SkillKey.Write(ref writer, GetSpan_Cond_SkillTime());
        SkillRecordFormat.Write(ref writer, value.Cond_SkillTime, options);
        SkillKey.Write(ref writer, GetSpan_Cond_HpPercent());
        SkillRecordFormat.Write(ref writer, value.Cond_HpPercent, options);
        SkillKey.Write(ref writer, GetSpan_Condition_CurSpectralElem());
        SkillRecordFormat.Write(ref writer, value.Condition_CurSpectralElem, options);
        SkillKey.Write(ref writer, GetSpan_Cond_TargetFaction());
        SkillRecordFormat.Write(ref writer, value.Cond_TargetFaction, options);
    }

    public ConditionTypeSerialize? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Starts from the constructor's values, which remain for keys that the data does not
        // contain.
        var value = new ConditionTypeSerialize();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // Cond_Buff and Cond_Attr both have 9 bytes and need a byte comparison each. For
                // "Cond_Attr" the first test fails and the second reads a ConditionAttr.
                case 9:
                    if (SkillKey.Matches(key, GetSpan_Cond_Buff()))
                    {
                        value.Cond_Buff = SkillRecordFormat.Read<ConditionBuff>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Cond_Attr()))
                    {
                        value.Cond_Attr = SkillRecordFormat.Read<ConditionAttr>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 13:
                    if (SkillKey.Matches(key, GetSpan_ConditionType()))
                    {
                        // ConditionType is stored like the other entries and need not come first,
                        // since no later read depends on its value.
                        value.ConditionType = SkillRecordFormat.Read<ConditionType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Cond_SkillTime and Cond_HpPercent share the length 14. The type argument must
                // follow the property and not the key text: Cond_SkillTime is read as
                // ConditionSkill.
                case 14:
                    if (SkillKey.Matches(key, GetSpan_Cond_SkillTime()))
                    {
                        value.Cond_SkillTime = SkillRecordFormat.Read<ConditionSkill>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Cond_HpPercent()))
                    {
                        value.Cond_HpPercent = SkillRecordFormat.Read<ConditionHpPercent>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 18:
                    if (SkillKey.Matches(key, GetSpan_Cond_TargetFaction()))
                    {
                        value.Cond_TargetFaction = SkillRecordFormat.Read<Cond_TargetFaction>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // This key begins with "Condition_" where the other condition keys begin with
                // "Cond_", which gives it 25 bytes. The prefix is part of the stored name and has
                // to stay as it is to match existing data.
                case 25:
                    if (SkillKey.Matches(key, GetSpan_Condition_CurSpectralElem()))
                    {
                        value.Condition_CurSpectralElem = SkillRecordFormat.Read<ConditionCurSpectralElem>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Lengths other than 9, 13, 14, 18 and 25 match no known key, so the value is
                // dropped without a comparison.
                default:
                    reader.Skip();
                    break;
            }
        }
        // Reached after count pairs have been consumed, each by a read or a Skip, so the reader
        // stands just past the map.
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
