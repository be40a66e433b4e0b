/*
 * Maps CameraCustomData to a two-entry MessagePack map with string keys, and a null reference to
 * nil. Both values are handled by the integer primitives, so the options serve only the Enter call
 * when reading. Deserialize matches keys by length and content, passes over unknown pairs and
 * finishes with Leave.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class CameraCustomDataFormatter : IMessagePackFormatter<CameraCustomData?>
{
    private static ReadOnlySpan<byte> GetSpan_CameraType() => "CameraType"u8;

    private static ReadOnlySpan<byte> GetSpan_CameraName() => "CameraName"u8;

    public void Serialize(ref MessagePackWriter writer, CameraCustomData? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_CameraType());
        writer.Write(value.CameraType);
        SkillKey.Write(ref writer, GetSpan_CameraName());
        writer.Write(value.CameraName);
    }

    public CameraCustomData? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new CameraCustomData();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 10:
                    // Both known keys are 10 bytes long and differ only in their last four, Type
                    // against Name, so the length check rejects foreign keys but cannot choose
                    // between these two.
                    if (SkillKey.Matches(key, GetSpan_CameraType()))
                    {
                        value.CameraType = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_CameraName()))
                    {
                        // CameraName is stored as an integer, not as text; a string token here
                        // throws.
                        value.CameraName = reader.ReadInt32();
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
