using System.Globalization;
using MessagePack;
using MessagePack.Formatters;

namespace PolymorphicMessagePack;

/// <summary>
/// Writes a value of the registered declared type T as a pair of its concrete type's id (always 0xD2 and four
/// bytes) and that type's ordinary encoding, or nil. Reads such a pair, a pair naming the type by its short name,
/// or a plain encoding of T. Only registered types that are T or derive from it are ever made.
/// </summary>
public sealed class PolymorphicFormatter<T> : IMessagePackFormatter<T>
{
    private const string RegistryName = nameof(PolymorphicTypeMapper);

    // Value types other than the nullable form have no nil of their own: every value is a pair.
    private static readonly bool HasNoValueForm = !typeof(T).IsValueType || Nullable.GetUnderlyingType(typeof(T)) is not null;

    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        // The concrete class of a class value; T itself for a value type; V for a present V?.
        var concrete = value.GetType();
        if (!PolymorphicTypeMapper.TryGet(concrete, out int id))
        {
            throw new MessagePackSerializationException($"Type '{PolymorphicTypeMapper.FullNameOf(concrete)}' is not registered in {RegistryName}");
        }

        writer.WriteArrayHeader(2);
        writer.WriteInt32(id);
        ResolverOf(options).InnerSerialize(concrete, ref writer, value, options);
    }

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return default!;
        }

        var resolver = ResolverOf(options);
        // Restored whole on the way out: the payload's formatter does not undo its own step when it fails.
        int depth = reader.Depth;
        options.Security.DepthStep(ref reader);
        try
        {
            var type = reader.NextMessagePackType == MessagePackType.Array ? ReadPairHead(ref reader) : typeof(T);
            // A first element that is neither an id nor a name leaves the type absent, which the resolver refuses.
            return FromObject(resolver.InnerDeserialize(type!, ref reader, options));
        }
        finally
        {
            reader.Depth = depth;
        }
    }

    private static Type? ReadPairHead(ref MessagePackReader reader)
    {
        if (reader.ReadArrayHeader() != 2)
        {
            throw new MessagePackSerializationException("Invalid polymorphic array count");
        }

        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Integer:
                int id = reader.ReadInt32();
                if (!PolymorphicTypeMapper.TryGet(id, out var byId))
                {
                    throw new MessagePackSerializationException(string.Format(CultureInfo.InvariantCulture, "Cannot find Type Id: {0} registered in {1}", id, RegistryName));
                }

                // Any registered type: a payload of a type that is not a T is read in full and then refused.
                return byId;
            case MessagePackType.String:
                string name = reader.ReadString() ?? string.Empty;
                if (!PolymorphicTypeMapper.TryGet(name, typeof(T), out var byName))
                {
                    throw new MessagePackSerializationException($"Cannot find Type Id: {name} registered in {RegistryName}");
                }

                return byName;
            default:
                return null;
        }
    }

    private static T FromObject(object? read)
    {
        if (read is T value)
        {
            return value;
        }

        if (read is null)
        {
            return HasNoValueForm
                ? default!
                : throw new MessagePackSerializationException($"The payload of {PolymorphicTypeMapper.FullNameOf(typeof(T))} gave no value");
        }

        throw new InvalidCastException($"A '{PolymorphicTypeMapper.FullNameOf(read.GetType())}' was read where a {PolymorphicTypeMapper.FullNameOf(typeof(T))} is declared");
    }

    private static PolymorphicResolver ResolverOf(MessagePackSerializerOptions options) =>
        options?.Resolver as PolymorphicResolver
        ?? throw new MessagePackSerializationException($"{nameof(PolymorphicFormatter<T>)} needs options whose resolver is {nameof(PolymorphicResolver)}");
}
