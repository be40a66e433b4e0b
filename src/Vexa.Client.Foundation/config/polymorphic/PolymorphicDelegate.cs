using MessagePack;

namespace PolymorphicMessagePack;

/// <summary>The ordinary formatter of one concrete type, reached with untyped values.</summary>
internal abstract class PolymorphicDelegate
{
    public abstract void Serialize(ref MessagePackWriter writer, object? value, MessagePackSerializerOptions options);

    public abstract object? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options);
}
