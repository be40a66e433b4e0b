/*
 * Converts a SingleToward to and from a MessagePack map of three entries, or nil for a null
 * object. TargetKey and TowardKey are InputKey values delegated to SkillRecordFormat, whereas
 * TowardOffset is written and read directly as an integer. Deserialize matches on names, so entry
 * order is free and unknown entries are skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class SingleTowardFormatter : IMessagePackFormatter<SingleToward?>
{
    private static ReadOnlySpan<byte> GetSpan_TargetKey() => "TargetKey"u8;

    private static ReadOnlySpan<byte> GetSpan_TowardKey() => "TowardKey"u8;

    private static ReadOnlySpan<byte> GetSpan_TowardOffset() => "TowardOffset"u8;

    public void Serialize(ref MessagePackWriter writer, SingleToward? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Covers two InputKey entries and one integer; keep it in step with the pairs below.
        writer.WriteMapHeader(3);
        SkillKey.Write(ref writer, GetSpan_TargetKey());
        SkillRecordFormat.Write(ref writer, value.TargetKey, options);
        SkillKey.Write(ref writer, GetSpan_TowardKey());
        SkillRecordFormat.Write(ref writer, value.TowardKey, options);
        SkillKey.Write(ref writer, GetSpan_TowardOffset());
        writer.Write(value.TowardOffset);
    }

    public SingleToward? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new SingleToward();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // Both InputKey names have 9 bytes and their values have the same type, so only
                // the byte comparison keeps target and toward from being swapped.
                case 9:
                    if (SkillKey.Matches(key, GetSpan_TargetKey()))
                    {
                        value.TargetKey = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_TowardKey()))
                    {
                        value.TowardKey = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_TowardOffset()))
                    {
                        // Read directly, so a nil or a number outside the Int32 range throws
                        // instead of becoming a default. Leaving the key out is what keeps the
                        // constructor's value.
                        value.TowardOffset = reader.ReadInt32();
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
