namespace Vexa.Client.Net;

/// <summary>
/// The network service's handlers by key. Dispatch looks one up per message, so the keys of plain commands (with or
/// without the group flag) are also kept in tables indexed by command id, which answer without hashing; the keys of
/// RPC commands for one entity, and ids outside the tables' range, are found by hash.
/// </summary>
public sealed class MessageHandlerTable
{
    // Command ids travel as 16 bits, so the tables never grow past this.
    private const int IndexedIds = 1 << 16;

    private readonly Dictionary<MessageKey, MessageHandle> _byKey = [];
    private MessageHandle?[] _plain = [];
    private MessageHandle?[] _group = [];

    public bool TryGetValue(MessageKey key, out MessageHandle? handlers)
    {
        if (key.RpcCmd == 0 && (uint)key.Cmd < (uint)_plain.Length)
        {
            handlers = (key.IsGroup ? _group : _plain)[key.Cmd];
            return handlers is not null;
        }

        var found = _byKey.TryGetValue(key, out var hashed);
        handlers = hashed;
        return found;
    }

    public MessageHandle? GetValueOrDefault(MessageKey key) => TryGetValue(key, out var handlers) ? handlers : null;

    /// <summary>Sets the key's handlers; none removes the key.</summary>
    public void Set(MessageKey key, MessageHandle? handlers)
    {
        if (handlers is null)
        {
            _byKey.Remove(key);
        }
        else
        {
            _byKey[key] = handlers;
        }

        if (key.RpcCmd != 0 || (uint)key.Cmd >= IndexedIds)
        {
            return;
        }

        if (key.Cmd >= _plain.Length)
        {
            var length = Math.Min(IndexedIds, Math.Max(key.Cmd + 1, 2 * _plain.Length));
            Array.Resize(ref _plain, length);
            Array.Resize(ref _group, length);
        }

        (key.IsGroup ? _group : _plain)[key.Cmd] = handlers;
    }
}
