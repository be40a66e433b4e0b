/*
 * Converts a ConditionAttr to and from a three-entry MessagePack map. ID goes through
 * SkillRecordFormat as a BattlePropEnum, while Min and Max are plain integers. Reading selects by
 * key length, then by bytes, and leaves a property untouched when its key is absent.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class ConditionAttrFormatter : IMessagePackFormatter<ConditionAttr?>
{
    private static ReadOnlySpan<byte> GetSpan_ID() => "ID"u8;

    private static ReadOnlySpan<byte> GetSpan_Min() => "Min"u8;

    private static ReadOnlySpan<byte> GetSpan_Max() => "Max"u8;

    public void Serialize(ref MessagePackWriter writer, ConditionAttr? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Counts the ID, Min and Max pairs written below. No check is made that Min is at most
        // Max, here or when reading.
        writer.WriteMapHeader(3);
        SkillKey.Write(ref writer, GetSpan_ID());
        SkillRecordFormat.Write(ref writer, value.ID, options);
        SkillKey.Write(ref writer, GetSpan_Min());
        writer.Write(value.Min);
        SkillKey.Write(ref writer, GetSpan_Max());
        writer.Write(value.Max);
    }

    public ConditionAttr? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new ConditionAttr();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 2:
                    if (SkillKey.Matches(key, GetSpan_ID()))
                    {
                        value.ID = SkillRecordFormat.Read<BattlePropEnum>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                // Min and Max are both 3 bytes long, so length alone cannot tell them apart. The
                // key "Max" fails the first Matches, passes the second and sets value.Max; another
                // 3-byte key falls through to Skip.
                case 3:
                    if (SkillKey.Matches(key, GetSpan_Min()))
                    {
                        value.Min = reader.ReadInt32();
                    }
                    else if (SkillKey.Matches(key, GetSpan_Max()))
                    {
                        value.Max = reader.ReadInt32();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // Skip steps over one whole value, including a nested map or array, leaving
                    // the reader at the next key.
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
