namespace Vexa.Client.Framework;

/// <summary>
/// The listener list shared by every kind of <see cref="ModuleEvent"/>: ordered by addition,
/// the same listener may stand in it more than once. A raise walks a snapshot of the list as it
/// was when the raise began; the snapshot is rebuilt only after a change, so thousands of units
/// adding and removing their listeners cost a copy per raise, not a copy per change. The count of
/// each listener's registrations lets a removal stop at its last one.
/// </summary>
public abstract class ModuleEventBase<TListener> : IListenerRecord where TListener : Delegate
{
    private readonly List<TListener> _registered = [];
    private readonly Dictionary<TListener, int> _registrations = [];
    private TListener[]? _snapshot = [];

    internal int ListenerCount => _registered.Count;

    /// <summary>The listeners as they stand now; later changes do not touch this array.</summary>
    protected TListener[] Listeners => _snapshot ??= [.. _registered];

    public void AddListener(TListener listener)
    {
        if (listener is null)
        {
            return;
        }

        _registered.Add(listener);
        _registrations[listener] = _registrations.GetValueOrDefault(listener) + 1;
        _snapshot = null;
    }

    /// <summary>Removes every registration of the listener (same owner and operation).</summary>
    public void RemoveListener(TListener listener)
    {
        if (listener is null)
        {
            return;
        }

        if (!_registrations.Remove(listener, out var left))
        {
            return;
        }

        for (var i = 0; left > 0 && i < _registered.Count; i++)
        {
            if (_registered[i].Equals(listener))
            {
                _registered.RemoveAt(i--);
                left--;
            }
        }
        _snapshot = null;
    }

    public void RemoveAllListeners()
    {
        _registered.Clear();
        _registrations.Clear();
        _snapshot = [];
    }

    object IListenerRecord.TakeDown() => Listeners;

    void IListenerRecord.PutBack(object listeners)
    {
        RemoveAllListeners();
        foreach (var listener in (TListener[])listeners)
        {
            AddListener(listener);
        }
    }
}
