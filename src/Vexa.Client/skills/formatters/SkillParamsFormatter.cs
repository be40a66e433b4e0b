/*
 * Converts a SkillParams to and from a MessagePack map with an integer GroupID and an array of
 * InputKey under ParamKeys, or nil for a null object. The integer is handled directly and the
 * array through SkillRecordFormat. Deserialize selects by key name, so the two may come in either
 * order and other entries are skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class SkillParamsFormatter : IMessagePackFormatter<SkillParams?>
{
    private static ReadOnlySpan<byte> GetSpan_GroupID() => "GroupID"u8;

    private static ReadOnlySpan<byte> GetSpan_ParamKeys() => "ParamKeys"u8;

    public void Serialize(ref MessagePackWriter writer, SkillParams? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Stays 2 even when ParamKeys is null, since its key and value are written regardless.
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_GroupID());
        writer.Write(value.GroupID);
        SkillKey.Write(ref writer, GetSpan_ParamKeys());
        SkillRecordFormat.Write(ref writer, value.ParamKeys, options);
    }

    public SkillParams? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new SkillParams();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                // GroupID has 7 bytes and ParamKeys 9, so the length already singles out the one
                // candidate to compare.
                case 7:
                    if (SkillKey.Matches(key, GetSpan_GroupID()))
                    {
                        value.GroupID = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_ParamKeys()))
                    {
                        // Read as a whole array, without passing in the existing one as ReadList
                        // calls do, so a repeated ParamKeys entry replaces the earlier array.
                        value.ParamKeys = SkillRecordFormat.Read<InputKey[]?>(ref reader, options);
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
