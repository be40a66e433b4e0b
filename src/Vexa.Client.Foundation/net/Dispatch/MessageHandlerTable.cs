using System.Diagnostics;

namespace Vexa.Client.Net;

/// <summary>
/// The network service's handlers by key. Dispatch looks one up per message, so the keys of plain commands (with or
/// without the group flag) are also kept in tables indexed by command id, which answer without hashing; the keys of
/// RPC commands for one entity, and ids outside the tables' range, are found by hash. Every RPC asks for its entity's
/// key, so a table by command id counts those keys and an RPC of a command without any is answered without hashing.
/// </summary>
public sealed class MessageHandlerTable
{
    // Command ids travel as 16 bits, so the tables never grow past this.
    private const int IndexedIds = 1 << 16;

    private readonly Dictionary<MessageKey, MessageHandle> _byKey = [];
    private MessageHandle?[] _plain = [];
    private MessageHandle?[] _group = [];
    private int[] _entityKeys = [];

    public bool TryGetValue(MessageKey key, out MessageHandle? handlers)
    {
        if (key.RpcCmd == 0 && (uint)key.Cmd < (uint)_plain.Length)
        {
            handlers = (key.IsGroup ? _group : _plain)[key.Cmd];
            return handlers is not null;
        }

        if (key.RpcCmd != 0 && (uint)key.Cmd < IndexedIds && ((uint)key.Cmd >= (uint)_entityKeys.Length || _entityKeys[key.Cmd] == 0))
        {
            handlers = null;
            return false;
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
            if (_byKey.Remove(key))
            {
                CountEntityKey(key, -1);
            }
        }
        else if (_byKey.TryAdd(key, handlers))
        {
            CountEntityKey(key, 1);
        }
        else
        {
            _byKey[key] = handlers;
        }

        if (key.RpcCmd != 0 || (uint)key.Cmd >= IndexedIds)
        {
            return;
        }

        Fit(ref _plain, key.Cmd);
        Fit(ref _group, key.Cmd);
        (key.IsGroup ? _group : _plain)[key.Cmd] = handlers;
    }

    private void CountEntityKey(MessageKey key, int change)
    {
        if (key.RpcCmd != 0 && (uint)key.Cmd < IndexedIds)
        {
            Fit(ref _entityKeys, key.Cmd);
            _entityKeys[key.Cmd] += change;
        }
    }

    // Grows a table indexed by command id to hold the id.
    private static void Fit<T>(ref T[] table, int cmd)
    {
        Debug.Assert((uint)cmd < IndexedIds, "ids outside the tables' range are found by hash");
        if (cmd >= table.Length)
        {
            Array.Resize(ref table, Math.Min(IndexedIds, Math.Max(cmd + 1, 2 * table.Length)));
        }
    }
}
