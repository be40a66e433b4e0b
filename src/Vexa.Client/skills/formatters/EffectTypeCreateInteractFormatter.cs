/*
 * Translates EffectTypeCreateInteract to a four-entry MessagePack map and back, with nil for null.
 * All four values go through SkillRecordFormat with the caller's options, and the three that are
 * restored are each read as an InputKey. Deserialize tells the entries apart by key length and
 * confirms the name before reading, and it skips GetOutputKey and names it does not know.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class EffectTypeCreateInteractFormatter : IMessagePackFormatter<EffectTypeCreateInteract?>
{
    private static ReadOnlySpan<byte> GetSpan_GetOutputKey() => "GetOutputKey"u8;

    private static ReadOnlySpan<byte> GetSpan_BornPos() => "BornPos"u8;

    private static ReadOnlySpan<byte> GetSpan_BornToward() => "BornToward"u8;

    /// <summary>
    /// The name ends in ID, yet the value is an InputKey object and not a bare integer.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_InteractConfigID() => "InteractConfigID"u8;

    public void Serialize(ref MessagePackWriter writer, EffectTypeCreateInteract? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Covers the GetOutputKey pair as well, so the count is one higher than the number of
        // members read back.
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_GetOutputKey());
        SkillRecordFormat.Write(ref writer, value.GetOutputKey, options);
        SkillKey.Write(ref writer, GetSpan_BornPos());
        SkillRecordFormat.Write(ref writer, value.BornPos, options);
        SkillKey.Write(ref writer, GetSpan_BornToward());
        SkillRecordFormat.Write(ref writer, value.BornToward, options);
        SkillKey.Write(ref writer, GetSpan_InteractConfigID());
        SkillRecordFormat.Write(ref writer, value.InteractConfigID, options);
    }

    public EffectTypeCreateInteract? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new EffectTypeCreateInteract();
        // The bound is the number of pairs, so each pass must take exactly a key and its value,
        // whichever branch runs.
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // The restored names have 7, 10 and 16 bytes, all different, so one comparison per
                // case is enough; a new name of equal length would need an else-if beside the
                // existing one.
                case 7:
                    if (SkillKey.Matches(key, GetSpan_BornPos()))
                    {
                        value.BornPos = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_BornToward()))
                    {
                        value.BornToward = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 16:
                    if (SkillKey.Matches(key, GetSpan_InteractConfigID()))
                    {
                        value.InteractConfigID = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Takes GetOutputKey, which is twelve bytes long, and other lengths with no case,
                // so data with additional entries stays readable.
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
