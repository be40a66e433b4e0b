/*
 * Maps a Cond_TargetFaction to a MessagePack map holding the single key TargetSelect, with nil
 * standing for null.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class Cond_TargetFactionFormatter : IMessagePackFormatter<Cond_TargetFaction?>
{
    private static ReadOnlySpan<byte> GetSpan_TargetSelect() => "TargetSelect"u8;

    public void Serialize(ref MessagePackWriter writer, Cond_TargetFaction? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Even a single property is wrapped in a map, so Deserialize can find it by name and step
        // over other keys stored beside it.
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_TargetSelect());
        SkillRecordFormat.Write(ref writer, value.TargetSelect, options);
    }

    public Cond_TargetFaction? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        // A count of zero skips the loop and returns a new object with its constructor values,
        // which is distinct from the null returned for nil.
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new Cond_TargetFaction();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 12:
                    if (SkillKey.Matches(key, GetSpan_TargetSelect()))
                    {
                        // The stored value is read as SelectType through the options. If the key
                        // occurs twice, the later value wins.
                        value.TargetSelect = SkillRecordFormat.Read<SelectType>(ref reader, options);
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
