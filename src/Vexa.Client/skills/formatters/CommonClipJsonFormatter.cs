/*
 * Reads and writes a CommonClipJson whose map content comes wholly from ClipTimingForm; this class
 * adds the nil handling, the map header and the skipping of unknown keys.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class CommonClipJsonFormatter : IMessagePackFormatter<CommonClipJson?>
{

    public void Serialize(ref MessagePackWriter writer, CommonClipJson? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Has to match the number of pairs ClipTimingForm.Write emits. If that set changes, this
        // count and the 8 in CameraShakeJsonFormatter must change with it.
        writer.WriteMapHeader(7);
        ClipTimingForm.Write(ref writer, value);
    }

    public CommonClipJson? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new CommonClipJson();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // No key is handled by length here, so every key is offered to TryRead.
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
