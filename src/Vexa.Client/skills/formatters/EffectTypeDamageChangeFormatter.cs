/*
 * Serializes EffectTypeDamageChange as a MessagePack map of five named entries and rebuilds it
 * from one, with nil for null. GroupID is a plain integer handled by the writer and reader
 * themselves, and the remaining values pass through SkillRecordFormat. On reading, key length
 * picks the case and the name confirms it; the GetOutputKey entry is consumed without being
 * stored.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeDamageChangeFormatter : IMessagePackFormatter<EffectTypeDamageChange?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_GroupID() => "GroupID"u8;

    private static ReadOnlySpan<byte> GetSpan_Type() => "Type"u8;

    /// <summary>
    /// Differs from GroupID only by its suffix, but it is a separate entry with its own type: an
    /// array of InputKey rather than an integer.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_GroupIDKey() => "GroupIDKey"u8;

    private static ReadOnlySpan<byte> GetSpan_OutputKey() => "OutputKey"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeDamageChange? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The five pairs are written even when a member is null or has its default value, so the
        // count is constant.
        writer.WriteMapHeader(5);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_GroupID());
        writer.Write(value.GroupID);
        SkillKey.Write(ref writer, GetSpan_Type());
        SkillRecordFormat.Write(ref writer, value.Type, options);
        SkillKey.Write(ref writer, GetSpan_GroupIDKey());
        SkillRecordFormat.Write(ref writer, value.GroupIDKey, options);
        SkillKey.Write(ref writer, GetSpan_OutputKey());
        SkillRecordFormat.Write(ref writer, value.OutputKey, options);
    }

    public EffectTypeDamageChange? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeDamageChange();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Type()))
                    {
                        // The OPEnum value is read through SkillRecordFormat with the options, so
                        // its encoding has to agree with the matching Write call in Serialize.
                        value.Type = SkillRecordFormat.Read<OPEnum>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 7:
                    if (SkillKey.Matches(key, GetSpan_GroupID()))
                    {
                        // Seven bytes select this case, while GroupIDKey with ten goes to its own,
                        // so the shared prefix can't confuse the two.
                        value.GroupID = reader.ReadInt32();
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
                    if (SkillKey.Matches(key, GetSpan_GroupIDKey()))
                    {
                        // The type argument allows a null array, and the whole array is read and
                        // assigned in one step, without passing in the current value as ReadList
                        // calls do.
                        value.GroupIDKey = SkillRecordFormat.Read<InputKey[]?>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // Reached by the twelve-byte GetOutputKey; without the skip its value would be
                    // read as the next key.
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
