/*
 * Converts SoundJson to and from a MessagePack map keyed by property name. Two entries are handled
 * here and the rest are delegated to ClipTimingForm, on both the write and the read side. Reading
 * picks candidates by key length and then compares bytes, so entries may arrive in any order, and
 * a key that neither side claims has its value skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class SoundJsonFormatter : IMessagePackFormatter<SoundJson?>
{
    private static ReadOnlySpan<byte> GetSpan_EventName() => "EventName"u8;

    private static ReadOnlySpan<byte> GetSpan_SoundEventID() => "SoundEventID"u8;

    public void Serialize(ref MessagePackWriter writer, SoundJson? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The count must equal the pairs that follow: two are written here, so
        // ClipTimingForm.Write has to emit exactly seven. A property added on either side means
        // raising this number.
        writer.WriteMapHeader(9);
        SkillKey.Write(ref writer, GetSpan_EventName());
        SkillRecordFormat.Write(ref writer, value.EventName, options);
        SkillKey.Write(ref writer, GetSpan_SoundEventID());
        writer.Write(value.SoundEventID);
        ClipTimingForm.Write(ref writer, value);
    }

    public SoundJson? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new SoundJson();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_EventName()))
                    {
                        value.EventName = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        // A nine-byte key other than EventName may still belong to the timing
                        // group. TryRead must leave the reader untouched when it returns false,
                        // because Skip then consumes that same value.
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_SoundEventID()))
                    {
                        value.SoundEventID = reader.ReadUInt32();
                    }
                    else
                    {
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                default:
                    if (!ClipTimingForm.TryRead(key, ref reader, value))
                    {
                        reader.Skip();
                    }
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
