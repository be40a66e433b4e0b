using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using FormatterExtension;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace PolymorphicMessagePack;

/// <summary>
/// The resolver of the polymorphic form: a registered declared type gets the polymorphic formatter, every other
/// type the formatter of the inner chain. Payloads are written by the concrete class's ordinary formatter from
/// that chain, with options that still carry this resolver, so registered fields nested in them are polymorphic
/// too. Nothing in the game puts it into service.
/// </summary>
public sealed class PolymorphicResolver : IFormatterResolver
{
    private const string NotInService = "PolymorphicResolver has no inner resolver: Init has not run";

    public static readonly PolymorphicResolver Instance = new();

    /// <summary>The shared composite of the inner chain; absent until <see cref="Init"/>.</summary>
    public static IFormatterResolver? InnerResolver { get; private set; }

    // The chain is a plain list: AddInnerResolver and Init never run beside each other.
    private static readonly List<IFormatterResolver> innerResolver =
    [
        FormatterExtensionResolver.Instance,
        BuiltinResolver.Instance,
        StandardResolver.Instance,
        ContractlessStandardResolver.Instance,
    ];

    private readonly ConcurrentDictionary<Type, PolymorphicDelegate> _innerFormatterCache = new();

    private PolymorphicResolver()
    {
    }

    /// <summary>Where <see cref="Init"/> registers the chain and sets the default options; tests replace it.</summary>
    internal static IMessagePackServiceState ServiceState { get; set; } = ProcessMessagePackState.Instance;

    /// <summary>Inserts the resolver into the inner chain at the index, unless the chain already holds it.</summary>
    public static void AddInnerResolver(IFormatterResolver resolver, int index)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        if (innerResolver.Contains(resolver))
        {
            return;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, innerResolver.Count);
        innerResolver.Insert(index, resolver);
    }

    /// <summary>
    /// Registers the client's own classes, hands the inner chain to the shared composite resolver and makes this
    /// resolver, with LZ4 block compression, the default options. Once the composite has answered a request it
    /// refuses the chain, and the resolver and the default options stay as they were.
    /// </summary>
    public void Init()
    {
        PolymorphicTypeMapper.RegisterCore();
        InnerResolver = ServiceState.RegisterInnerChain([.. innerResolver]);
        var options = MessagePackSerializerOptions.Standard.WithResolver(Instance).WithCompression(MessagePackCompression.Lz4Block);
        ServiceState.SetDefaultOptions(options);
    }

    public IMessagePackFormatter<T>? GetFormatter<T>()
    {
        if (PolymorphicTypeMapper.Contains(typeof(T)))
        {
            return FormatterCache<T>.Formatter;
        }

        var inner = InnerResolver ?? throw new InvalidOperationException(NotInService);
        return inner.GetFormatter<T>();
    }

    /// <summary>Writes the value with the ordinary formatter of exactly this type.</summary>
    public void InnerSerialize(Type type, ref MessagePackWriter writer, object? value, MessagePackSerializerOptions options) =>
        GetDelegate(type).Serialize(ref writer, value, options);

    /// <summary>Reads one value with the ordinary formatter of exactly this type.</summary>
    public object? InnerDeserialize(Type type, ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        GetDelegate(type).Deserialize(ref reader, options);

    public void RemoveFormatterDelegateCache(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        _innerFormatterCache.TryRemove(type, out _);
    }

    private PolymorphicDelegate GetDelegate(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (_innerFormatterCache.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var inner = InnerResolver ?? throw new InvalidOperationException(NotInService);
        var built = CreateDelegate(type, inner);
        _innerFormatterCache.TryAdd(type, built);
        return built;
    }

    private static PolymorphicDelegate CreateDelegate(Type type, IFormatterResolver inner)
    {
        var delegateType = typeof(PolymorphicDelegate<>).MakeGenericType(type);
        try
        {
            return (PolymorphicDelegate)Activator.CreateInstance(delegateType, inner)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The caller sees the inner chain's own error, such as a type it has no formatter for.
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    private static class FormatterCache<T>
    {
        public static readonly IMessagePackFormatter<T> Formatter = new PolymorphicFormatter<T>();
    }
}
