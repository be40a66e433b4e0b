/*
 * Converts EffectTypeSummonMonster to and from a five-entry MessagePack map keyed by member name,
 * with nil for null. FactionRelation and SummonID are stored as plain integers, while the
 * remaining members are delegated to SkillRecordFormat together with the caller's options. The
 * reader accepts entries in a different order and skips names it does not know. GetOutputKey is
 * written but not read back into the object.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeSummonMonsterFormatter : IMessagePackFormatter<EffectTypeSummonMonster?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_CenterPosArray() => "CenterPosArray"u8;

    private static ReadOnlySpan<byte> GetSpan_FactionRelation() => "FactionRelation"u8;

    private static ReadOnlySpan<byte> GetSpan_SummonID() => "SummonID"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeSummonMonster? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Announces five pairs. A larger number would make a reader consume data beyond this
        // record, and a smaller one would leave pairs behind.
        writer.WriteMapHeader(5);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_CenterPosArray());
        SkillRecordFormat.Write(ref writer, value.CenterPosArray, options);
        SkillKey.Write(ref writer, GetSpan_FactionRelation());
        writer.Write(value.FactionRelation);
        SkillKey.Write(ref writer, GetSpan_SummonID());
        writer.Write(value.SummonID);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeSummonMonster? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Nil is tested before Enter because a null record has no map header to read. TryReadNil
        // consumes the nil when it finds one and otherwise leaves the reader where it was.
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeSummonMonster();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // The four members that are read back have distinct lengths, 8, 9, 14 and 15, so one
            // name comparison per key is enough. A new member with one of these lengths needs
            // another comparison inside that case.
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_SummonID()))
                    {
                        value.SummonID = reader.ReadInt32();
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
                case 14:
                    if (SkillKey.Matches(key, GetSpan_CenterPosArray()))
                    {
                        value.CenterPosArray = SkillRecordFormat.Read<CenterPosArray>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_FactionRelation()))
                    {
                        // Stored as the raw number: an unfamiliar value is accepted as long as it
                        // is an integer that fits in 32 bits.
                        value.FactionRelation = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Takes the 12-character GetOutputKey and other unlisted lengths, consuming the
                // value so the next read starts at a key.
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
