using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

/// <summary>
/// The form of a record with no written member: an empty map. Reading takes any value whole, without a nesting
/// level, and answers a new record.
/// </summary>
public abstract class SkillEmptyRecordFormatter<T> : IMessagePackFormatter<T?>
    where T : class, new()
{
    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
        }
        else
        {
            writer.WriteMapHeader(0);
        }
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        reader.Skip();
        return new T();
    }
}
