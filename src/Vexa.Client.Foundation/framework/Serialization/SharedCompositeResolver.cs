using System.Collections.Concurrent;
using MessagePack;
using MessagePack.Formatters;

namespace Vexa.Client.Config;

/// <summary>
/// The process-wide composite resolver: it answers with the formatter of the first registered resolver that has
/// one. Once it has answered a request it refuses a new list, because formatters already handed out would
/// disagree with the ones it answered afterwards.
/// </summary>
internal sealed class SharedCompositeResolver : IFormatterResolver
{
    public static readonly SharedCompositeResolver Instance = new();

    private readonly Lock _gate = new();
    private readonly ConcurrentDictionary<Type, object?> _answers = new();
    private IFormatterResolver[] _resolvers = [];
    private bool _answered;

    private SharedCompositeResolver()
    {
    }

    public void Register(IFormatterResolver[] resolvers)
    {
        if (!TryRegister(resolvers))
        {
            throw new InvalidOperationException("The shared composite resolver has answered a formatter request; it takes no new resolvers.");
        }
    }

    /// <summary>Takes the list in place of the one before, unless a request has been answered; says whether it did.</summary>
    public bool TryRegister(IFormatterResolver[] resolvers)
    {
        ArgumentNullException.ThrowIfNull(resolvers);
        lock (_gate)
        {
            if (_answered)
            {
                return false;
            }

            _resolvers = [.. resolvers];
            return true;
        }
    }

    public IMessagePackFormatter<T>? GetFormatter<T>()
    {
        if (_answers.TryGetValue(typeof(T), out var answer))
        {
            return (IMessagePackFormatter<T>?)answer;
        }

        IFormatterResolver[] resolvers;
        lock (_gate)
        {
            _answered = true;
            resolvers = _resolvers;
        }

        IMessagePackFormatter<T>? found = null;
        foreach (var resolver in resolvers)
        {
            found = resolver.GetFormatter<T>();
            if (found is not null)
            {
                break;
            }
        }

        return (IMessagePackFormatter<T>?)_answers.GetOrAdd(typeof(T), found);
    }
}
