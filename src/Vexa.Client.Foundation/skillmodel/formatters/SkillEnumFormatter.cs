using System.Runtime.CompilerServices;
using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

/// <summary>
/// The form of every skill enumeration: its value as a signed 32-bit integer in the smallest form. Values without
/// a name pass unchanged both ways.
/// </summary>
public abstract class SkillEnumFormatter<T> : IMessagePackFormatter<T>
    where T : struct, Enum
{
    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) =>
        writer.Write(Unsafe.As<T, int>(ref value));

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var value = reader.ReadInt32();
        return Unsafe.As<int, T>(ref value);
    }
}
