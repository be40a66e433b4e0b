namespace Vexa.Client.Framework;

/// <summary>
/// The listener list shared by every kind of <see cref="ModuleEvent"/>: ordered by addition,
/// the same listener may stand in it more than once. Changes replace the list, so a raise
/// walks the list as it was when the raise began without copying it.
/// </summary>
public abstract class ModuleEventBase<TListener> where TListener : Delegate
{
    private TListener[] _listeners = [];

    internal int ListenerCount => _listeners.Length;

    /// <summary>The listeners as they stand now; later changes do not touch this array.</summary>
    protected TListener[] Listeners => _listeners;

    public void AddListener(TListener listener)
    {
        if (listener is null)
        {
            return;
        }

        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes every registration of the listener (same owner and operation).</summary>
    public void RemoveListener(TListener listener)
    {
        if (listener is null || Array.IndexOf(_listeners, listener) < 0)
        {
            return;
        }

        _listeners = Array.FindAll(_listeners, registered => !registered.Equals(listener));
    }

    public void RemoveAllListeners() => _listeners = [];
}
