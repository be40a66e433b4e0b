/*
 * Converts AddEffectFly to and from a MessagePack map keyed by member name. Serialize writes a
 * fixed set of key and value pairs, while Deserialize accepts them in any order, picks a member by
 * key length and then by key bytes, and skips what it does not know. The key spans are shared by
 * both directions, so a changed key changes what is written and what is recognised at once.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class AddEffectFlyFormatter : IMessagePackFormatter<AddEffectFly?>
{
    private static ReadOnlySpan<byte> GetSpan_Value() => "Value"u8;

    private static ReadOnlySpan<byte> GetSpan_Type() => "Type"u8;

    private static ReadOnlySpan<byte> GetSpan_val() => "val"u8;

    /// <summary>
    /// Adding or renaming a key touches three places: the header count in Serialize, the pair
    /// written there, and the case label in Deserialize, which must equal the key's byte length.
    /// </summary>
    private static ReadOnlySpan<byte> GetSpan_Value_Key() => "Value_Key"u8;

    public void Serialize(ref MessagePackWriter writer, AddEffectFly? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The header promises four pairs; writing more or fewer would make a reader take the
        // following data for part of this map, or the reverse.
        writer.WriteMapHeader(4);
        SkillKey.Write(ref writer, GetSpan_Value());
        SkillRecordFormat.Write(ref writer, value.Value, options);
        SkillKey.Write(ref writer, GetSpan_Type());
        writer.Write(value.Type);
        SkillKey.Write(ref writer, GetSpan_val());
        SkillRecordFormat.Write(ref writer, value.val, options);
        SkillKey.Write(ref writer, GetSpan_Value_Key());
        SkillRecordFormat.Write(ref writer, value.Value_Key, options);
    }

    public AddEffectFly? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        // Members whose keys are absent keep what the constructor gave them; a key that occurs
        // twice leaves the later value.
        var value = new AddEffectFly();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            // For the map {"Type": 2, "val": "a"} the count is 2: length 4 leads to Type, length 3
            // to val, and Value and Value_Key stay untouched.
            switch (key.Length)
            {
                case 3:
                    if (SkillKey.Matches(key, GetSpan_val()))
                    {
                        value.val = SkillRecordFormat.Read<string?>(ref reader, options);
                    }
                    else
                    {
                        // The value of an unknown key must still be consumed, or the next pass
                        // would read it as a key.
                        reader.Skip();
                    }
                    break;
                case 4:
                    if (SkillKey.Matches(key, GetSpan_Type()))
                    {
                        value.Type = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 5:
                    if (SkillKey.Matches(key, GetSpan_Value()))
                    {
                        value.Value = SkillRecordFormat.Read<string>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_Value_Key()))
                    {
                        value.Value_Key = SkillRecordFormat.Read<string?>(ref reader, options);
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
