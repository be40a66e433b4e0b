/*
 * Stores AudioCustomData as a MessagePack map with string keys, or as nil when the reference is
 * null. Serialize announces the pair count and then writes key and value in turn; Deserialize
 * loops over the count returned by Enter, picks a target by key length and then by key bytes, and
 * closes with Leave.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class AudioCustomDataFormatter : IMessagePackFormatter<AudioCustomData?>
{
    /// <summary>
    /// These bytes are the stored key, and they differ from the property they fill, AudioName.
    /// Renaming the property is harmless to stored data; changing the literal is not.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_AudioEventName() => "AudioEventName"u8;

    public void Serialize(ref MessagePackWriter writer, AudioCustomData? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_AudioEventName());
        SkillRecordFormat.Write(ref writer, value.AudioName, options);
    }

    public AudioCustomData? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new AudioCustomData();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 14:
                    if (SkillKey.Matches(key, GetSpan_AudioEventName()))
                    {
                        value.AudioName = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        // A 14-byte key with other text still has a value behind it, which must be
                        // consumed before the next key can be read.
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
