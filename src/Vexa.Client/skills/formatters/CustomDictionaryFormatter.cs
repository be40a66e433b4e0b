/*
 * Converts a CustomDictionary, which here is one FromKey and ToKey pair and not an open-ended
 * collection, to and from a MessagePack map. The two property names are the map's keys, and both
 * values are encoded by SkillRecordFormat. A null object is written as nil and comes back as null.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class CustomDictionaryFormatter : IMessagePackFormatter<CustomDictionary?>
{
    private static ReadOnlySpan<byte> GetSpan_FromKey() => "FromKey"u8;

    private static ReadOnlySpan<byte> GetSpan_ToKey() => "ToKey"u8;

    public void Serialize(ref MessagePackWriter writer, CustomDictionary? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The count is fixed at two because the entries are the two properties, not stored
        // dictionary items.
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_FromKey());
        SkillRecordFormat.Write(ref writer, value.FromKey, options);
        SkillKey.Write(ref writer, GetSpan_ToKey());
        SkillRecordFormat.Write(ref writer, value.ToKey, options);
    }

    public CustomDictionary? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new CustomDictionary();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_ToKey()))
                    {
                        // The two sides have different types: ToKey is read as OutputKey and
                        // FromKey as InputKey. Swapping the type arguments would decode the wrong
                        // type.
                        value.ToKey = SkillRecordFormat.Read<OutputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 7:
                    if (SkillKey.Matches(key, GetSpan_FromKey()))
                    {
                        value.FromKey = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // Keys that are neither 5 nor 7 bytes long belong to no property; skipping
                    // their values keeps the reader aligned on the next key.
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
