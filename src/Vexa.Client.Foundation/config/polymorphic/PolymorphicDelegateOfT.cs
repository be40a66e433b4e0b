/*
 * Lets PolymorphicResolver, which knows a concrete type only at run time, call that type's
 * strongly typed formatter through the untyped base class, looking the formatter up once.
 */
using MessagePack;

namespace PolymorphicMessagePack;

/// <summary>Binds the untyped calls to the formatter of T that the resolver gave at construction.</summary>
internal sealed class PolymorphicDelegate<T> : PolymorphicDelegate
{
    private readonly SerializeDelegate _serializeDelegate;
    private readonly DeserializeDelegate _deserializeDelegate;

    public PolymorphicDelegate(IFormatterResolver resolver)
    {
        // Throws when the resolver has no formatter for T, so no instance exists without both
        // delegates bound.
        var formatter = resolver.GetFormatterWithVerify<T>();
        _serializeDelegate = formatter.Serialize;
        _deserializeDelegate = formatter.Deserialize;
    }

    /// <summary>
    /// Declared here because Func and Action cannot take the writer by ref.
    /// </summary>
    public delegate void SerializeDelegate(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options);

    public delegate T DeserializeDelegate(ref MessagePackReader reader, MessagePackSerializerOptions options);

    /// <summary>
    /// The cast unboxes value types, so the value's runtime type must fit T.
    /// </summary>
    public override void Serialize(ref MessagePackWriter writer, object? value, MessagePackSerializerOptions options) =>
        _serializeDelegate(ref writer, (T)value!, options);

    public override object? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        _deserializeDelegate(ref reader, options);
}
