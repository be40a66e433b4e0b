/*
 * Stores a GlobalShowBUFF_ChangeFaction as a one-pair MessagePack map, or as nil when the record
 * is null. Reading looks for the 9-byte key "FactionID" and ignores other pairs, so maps with
 * extra keys still load.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_ChangeFactionFormatter : IMessagePackFormatter<GlobalShowBUFF_ChangeFaction?>
{
    private static ReadOnlySpan<byte> GetSpan_FactionID() => "FactionID"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_ChangeFaction? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_FactionID());
        writer.Write(value.FactionID);
    }

    public GlobalShowBUFF_ChangeFaction? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        // Gives the number of pairs to read; with 0 the loop is skipped and a freshly constructed
        // record is returned, not null.
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_ChangeFaction();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_FactionID()))
                    {
                        // Throws if the stored value is not an integer or does not fit an int.
                        value.FactionID = reader.ReadInt32();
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
