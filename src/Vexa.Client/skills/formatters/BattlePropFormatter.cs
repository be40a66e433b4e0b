/*
 * Maps BattleProp to a two-entry MessagePack map with string keys, and a null reference to nil.
 * The enum value travels through SkillRecordFormat and the serializer options, while the number is
 * written and read directly on the MessagePack primitives. Deserialize accepts the two keys in
 * either order, because it selects the target from the key and not from the position.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class BattlePropFormatter : IMessagePackFormatter<BattleProp?>
{
    private static ReadOnlySpan<byte> GetSpan_Prop() => "Prop"u8;

    /// <summary>
    /// The spelling is part of the stored format: reader and writer share this literal, and maps
    /// already written under it would no longer match if it changed.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_PropVaule() => "PropVaule"u8;

    public void Serialize(ref MessagePackWriter writer, BattleProp? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(2);
        SkillKey.Write(ref writer, GetSpan_Prop());
        SkillRecordFormat.Write(ref writer, value.Prop, options);
        SkillKey.Write(ref writer, GetSpan_PropVaule());
        writer.Write(value.PropVaule);
    }

    public BattleProp? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new BattleProp();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Prop()))
                    {
                        value.Prop = SkillRecordFormat.Read<BattlePropEnum>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_PropVaule()))
                    {
                        // ReadInt32 takes an integer of any encoded width, but throws on nil, on a
                        // non-integer and on a number outside the Int32 range.
                        value.PropVaule = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // Skip consumes one whole value, nested content included, so an unknown key
                    // costs nothing but its own pair.
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
