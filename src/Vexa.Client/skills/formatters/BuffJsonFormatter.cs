/*
 * Converts BuffJson to and from a four-entry MessagePack map that holds one nested BuffConfig and
 * three lists. It handles only the outer map: SkillRecordFormat, given the serializer options,
 * deals with the contents of the entries. Deserialize consumes nil or runs the Enter, key loop,
 * Leave sequence, choosing the target by key length and then by key bytes.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class BuffJsonFormatter : IMessagePackFormatter<BuffJson?>
{
    /// <summary>
    /// Lower case is significant, since keys are matched on their bytes and the other three start
    /// with a capital.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_config() => "config"u8;

    private static ReadOnlySpan<byte> GetSpan_Normals() => "Normals"u8;

    private static ReadOnlySpan<byte> GetSpan_Others() => "Others"u8;

    private static ReadOnlySpan<byte> GetSpan_Bullets() => "Bullets"u8;

    public void Serialize(ref MessagePackWriter writer, BuffJson? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Four pairs follow, matching the four key writes; the number has to change together with
        // them.
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_config());
        SkillRecordFormat.Write(ref writer, value.config, options);
        SkillKey.Write(ref writer, GetSpan_Normals());
        SkillRecordFormat.Write(ref writer, value.Normals, options);
        SkillKey.Write(ref writer, GetSpan_Others());
        SkillRecordFormat.Write(ref writer, value.Others, options);
        SkillKey.Write(ref writer, GetSpan_Bullets());
        SkillRecordFormat.Write(ref writer, value.Bullets, options);
    }

    public BuffJson? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new BuffJson();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 6:
                    // config and Others both have 6 bytes, so length alone cannot separate the
                    // nested record from the list.
                    if (SkillKey.Matches(key, GetSpan_config()))
                    {
                        // The nested map is consumed in full by this call, so to this loop it
                        // counts as a single value.
                        value.config = SkillRecordFormat.Read<BuffConfig?>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Others()))
                    {
                        value.Others = SkillRecordFormat.ReadList(ref reader, value.Others, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 7:
                    if (SkillKey.Matches(key, GetSpan_Normals()))
                    {
                        // The current list is passed in and the result stored back, so the
                        // returned list is the one that counts.
                        value.Normals = SkillRecordFormat.ReadList(ref reader, value.Normals, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Bullets()))
                    {
                        value.Bullets = SkillRecordFormat.ReadList(ref reader, value.Bullets, options);
                    }
                    else
                    {
                        // Reached by a 7-byte key that is neither Normals nor Bullets; its value
                        // is dropped, however deeply nested.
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
