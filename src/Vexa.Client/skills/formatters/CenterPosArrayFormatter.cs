/*
 * Converts a CenterPosArray to and from a MessagePack map with five named entries. Serialize
 * writes nil for null, otherwise key and value pairs in a fixed order. Deserialize picks the
 * property by key length and then by key bytes, so it accepts the pairs in another order, with
 * some missing or with unknown ones added. Angle and Distance go straight through the reader and
 * writer, while the other three pass through SkillRecordFormat with the caller's options.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class CenterPosArrayFormatter : IMessagePackFormatter<CenterPosArray?>
{
    /// <summary>
    /// The UTF-8 bytes of the key as stored in the data. Serialize and Deserialize share this one
    /// definition, but the length in the switch is a separate literal, so renaming a key means
    /// changing its case label too.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_TargetKey() => "TargetKey"u8;

    private static ReadOnlySpan<byte> GetSpan_TransTargetIsHit() => "TransTargetIsHit"u8;

    private static ReadOnlySpan<byte> GetSpan_PosKey() => "PosKey"u8;

    private static ReadOnlySpan<byte> GetSpan_Angle() => "Angle"u8;

    private static ReadOnlySpan<byte> GetSpan_Distance() => "Distance"u8;

    public void Serialize(ref MessagePackWriter writer, CenterPosArray? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Must equal the number of pairs written below; with a wrong count a reader would run past
        // the map or stop before its end.
        writer.WriteMapHeader(5);
        SkillKey.Write(ref writer, GetSpan_TargetKey());
        SkillRecordFormat.Write(ref writer, value.TargetKey, options);
        SkillKey.Write(ref writer, GetSpan_TransTargetIsHit());
        SkillRecordFormat.Write(ref writer, value.TransTargetIsHit, options);
        SkillKey.Write(ref writer, GetSpan_PosKey());
        SkillRecordFormat.Write(ref writer, value.PosKey, options);
        SkillKey.Write(ref writer, GetSpan_Angle());
        writer.Write(value.Angle);
        SkillKey.Write(ref writer, GetSpan_Distance());
        writer.Write(value.Distance);
    }

    public CenterPosArray? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        // Enter supplies the number of pairs and is matched by Leave after the loop. The nil path
        // returns before Enter, so it needs no Leave.
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new CenterPosArray();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Length narrows the candidates before the bytes are compared. For example, a 9-byte
            // key is tested against TargetKey alone, and if the bytes differ its value is skipped.
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Angle()))
                    {
                        // ReadInt32 throws if the stored value is not an integer or does not fit
                        // in 32 bits, which ends the whole read.
                        value.Angle = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 6:
                    if (SkillKey.Matches(key, GetSpan_PosKey()))
                    {
                        value.PosKey = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_Distance()))
                    {
                        value.Distance = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_TargetKey()))
                    {
                        value.TargetKey = SkillRecordFormat.Read<InputKey>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 16:
                    if (SkillKey.Matches(key, GetSpan_TransTargetIsHit()))
                    {
                        value.TransTargetIsHit = SkillRecordFormat.Read<TransTargetIsHit>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // The value must be consumed even when the key is unknown; otherwise the next
                    // pass would read that value as a key.
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
