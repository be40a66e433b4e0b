namespace Vexa.Client.Framework;

/// <summary>
/// A module's own messages by name, each handler taking the whole argument array and judging it itself, for the
/// modules that answer their messages in <c>OnModuleMessage</c> rather than through handlers bound by name.
/// </summary>
public sealed class ModuleMessageTable
{
    private readonly Dictionary<string, Action<object?[]?>> _handlers = new(StringComparer.Ordinal);

    public void Add(string message, Action<object?[]?> handler) => _handlers[message] = handler;

    public void Clear() => _handlers.Clear();

    /// <summary>Runs the handler of the name with the arguments; false, and nothing run, for a name the table does not hold.</summary>
    public bool Handle(string message, object?[]? args)
    {
        if (!_handlers.TryGetValue(message, out var handler))
        {
            return false;
        }

        handler(args);
        return true;
    }
}
