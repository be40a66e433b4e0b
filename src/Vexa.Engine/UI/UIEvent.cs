namespace Vexa.Engine;

/// <summary>
/// An event of a UI control (a click) with listeners that take no argument. Listeners run in the order they were added;
/// one that fails is logged and the others still run; listeners added or removed while it runs count from the next time.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes one registration of an equal listener (the same method of the same object).</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                PlatformLog.Error($"A UI event listener failed: {e}");
            }
        }
    }
}
