/*
 * Stores a GlobalShowBUFF_AvatarChange as a one-pair MessagePack map, or as nil when the record is
 * null. Reading accepts maps of any size, takes the integer under the "AvatarID" key and skips the
 * values of other keys.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_AvatarChangeFormatter : IMessagePackFormatter<GlobalShowBUFF_AvatarChange?>
{
    private static ReadOnlySpan<byte> GetSpan_AvatarID() => "AvatarID"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_AvatarChange? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Must equal the number of key and value pairs written below.
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_AvatarID());
        writer.Write(value.AvatarID);
    }

    public GlobalShowBUFF_AvatarChange? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowBUFF_AvatarChange();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // Only 8-byte keys are compared with "AvatarID"; other lengths cannot match.
            switch (key.Length)
            {
                case 8:
                    if (SkillKey.Matches(key, GetSpan_AvatarID()))
                    {
                        value.AvatarID = reader.ReadInt32();
                    }
                    else
                    {
                        // The key is already consumed, so its value must be skipped too, or the
                        // next pass would read that value as a key.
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
