/*
 * Writes a CameraShakeJson as a MessagePack map keyed by name and rebuilds it from one.
 * VirtualCameraName is handled here, and the other keys go through ClipTimingForm in both
 * directions. Reading dispatches on the key, so the order of pairs does not matter, and a key that
 * neither side claims has its value skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class CameraShakeJsonFormatter : IMessagePackFormatter<CameraShakeJson?>
{
    private static ReadOnlySpan<byte> GetSpan_VirtualCameraName() => "VirtualCameraName"u8;

    public void Serialize(ref MessagePackWriter writer, CameraShakeJson? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Eight is VirtualCameraName plus the seven pairs expected from ClipTimingForm.Write, the
        // count CommonClipJsonFormatter declares for that call alone.
        writer.WriteMapHeader(8);
        SkillKey.Write(ref writer, GetSpan_VirtualCameraName());
        SkillRecordFormat.Write(ref writer, value.VirtualCameraName, options);
        ClipTimingForm.Write(ref writer, value);
    }

    public CameraShakeJson? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new CameraShakeJson();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 17:
                    if (SkillKey.Matches(key, GetSpan_VirtualCameraName()))
                    {
                        value.VirtualCameraName = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        // Another 17-byte key could still be a timing key, so it gets the same try
                        // as in the default case. TryRead has to leave the value unread when it
                        // returns false, because Skip then steps over it.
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
