/*
 * Stores a GlobalShowBUFF_ChangeAnim as a one-pair MessagePack map holding its ChangeAnims list,
 * or as nil when the record is null. Keys are filtered by length, then by content, and unknown
 * pairs are dropped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_ChangeAnimFormatter : IMessagePackFormatter<GlobalShowBUFF_ChangeAnim?>
{
    private static ReadOnlySpan<byte> GetSpan_ChangeAnims() => "ChangeAnims"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowBUFF_ChangeAnim? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_ChangeAnims());
        SkillRecordFormat.Write(ref writer, value.ChangeAnims, options);
    }

    public GlobalShowBUFF_ChangeAnim? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // If the key is missing, ChangeAnims keeps what this constructor gave it.
        var value = new GlobalShowBUFF_ChangeAnim();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 11:
                    if (SkillKey.Matches(key, GetSpan_ChangeAnims()))
                    {
                        // Takes the current list as an argument and stores the returned one, so
                        // both the constructor's list and a repeated key pass through ReadList.
                        value.ChangeAnims = SkillRecordFormat.ReadList(ref reader, value.ChangeAnims, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // Discards the value of an unknown key to keep the reader aligned on the next
                    // pair.
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
