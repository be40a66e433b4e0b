/*
 * Converts AnimConditionTypeMove to and from a MessagePack map with the single entry IsMove, using
 * nil for a null record and skipping unknown keys when reading.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class AnimConditionTypeMoveFormatter : IMessagePackFormatter<AnimConditionTypeMove?>
{
    private static ReadOnlySpan<byte> GetSpan_IsMove() => "IsMove"u8;

    public void Serialize(ref MessagePackWriter writer, AnimConditionTypeMove? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The record is a map even with one member, so readers find the flag by name and further
        // keys can be added without moving it.
        writer.WriteMapHeader(1);
        SkillKey.Write(ref writer, GetSpan_IsMove());
        writer.Write(value.IsMove);
    }

    public AnimConditionTypeMove? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new AnimConditionTypeMove();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 6:
                    if (SkillKey.Matches(key, GetSpan_IsMove()))
                    {
                        // Takes only a MessagePack boolean; nil or a number here makes the reader
                        // throw.
                        value.IsMove = reader.ReadBoolean();
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    // With {"Speed": 3, "IsMove": true} the 5-byte key lands here, Skip consumes
                    // the 3, and the next pass starts correctly at "IsMove".
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
