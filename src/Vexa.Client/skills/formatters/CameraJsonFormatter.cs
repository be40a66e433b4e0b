/*
 * Converts CameraJson to and from a ten-entry MessagePack map, with nil for a null reference.
 * Three entries are handled here, and the rest are delegated to ClipTimingForm, which writes them
 * after the local ones and is offered every key that this code does not recognise when reading.
 * Only a key that both decline is skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class CameraJsonFormatter : IMessagePackFormatter<CameraJson?>
{
    private static ReadOnlySpan<byte> GetSpan_ClipName() => "ClipName"u8;

    private static ReadOnlySpan<byte> GetSpan_ClipPath() => "ClipPath"u8;

    private static ReadOnlySpan<byte> GetSpan_CameraCustomData() => "CameraCustomData"u8;

    public void Serialize(ref MessagePackWriter writer, CameraJson? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Three pairs are written here, which leaves seven for ClipTimingForm.Write to supply.
        // Changing the number of entries on either side means changing this total.
        writer.WriteMapHeader(10);
        SkillKey.Write(ref writer, GetSpan_ClipName());
        SkillRecordFormat.Write(ref writer, value.ClipName, options);
        SkillKey.Write(ref writer, GetSpan_ClipPath());
        SkillRecordFormat.Write(ref writer, value.ClipPath, options);
        SkillKey.Write(ref writer, GetSpan_CameraCustomData());
        SkillRecordFormat.Write(ref writer, value.CameraCustomData, options);
        ClipTimingForm.Write(ref writer, value);
    }

    public CameraJson? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new CameraJson();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 8:
                    // ClipName and ClipPath share 8 bytes and are checked before the timing keys,
                    // so they take precedence over any timing key.
                    if (SkillKey.Matches(key, GetSpan_ClipName()))
                    {
                        value.ClipName = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_ClipPath()))
                    {
                        value.ClipPath = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        // An 8-byte key may still belong to the timing entries, so it is offered
                        // to TryRead first. True has to mean that the value was consumed, and
                        // false that it is still unread, because Skip runs only on false.
                        if (!ClipTimingForm.TryRead(key, ref reader, value))
                        {
                            reader.Skip();
                        }
                    }
                    break;
                case 16:
                    if (SkillKey.Matches(key, GetSpan_CameraCustomData()))
                    {
                        // Reads the nested map as one value; its key has the same name as the
                        // property and the type.
                        value.CameraCustomData = SkillRecordFormat.Read<CameraCustomData?>(ref reader, options);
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
                    // Key lengths other than 8 and 16 can only be timing entries or unknown ones.
                    // TryRead sets its results on the same value instance that is returned below.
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
