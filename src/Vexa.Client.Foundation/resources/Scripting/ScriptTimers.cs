namespace Vexa.Client.Resources;

/// <summary>
/// The delayed and repeated callbacks of the script side, in milliseconds. They run only once the
/// timers were started and only as far as <see cref="Advance"/> moves them.
/// </summary>
public sealed class ScriptTimers
{
    private readonly List<Entry> _entries = [];
    private double _nowMs;
    private int _nextId;

    public bool IsStarted { get; private set; }

    public int Count => _entries.Count;

    public void Start() => IsStarted = true;

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delayMs"/>, then every <paramref name="repeatMs"/> when that is positive.</summary>
    public int Add(int delayMs, Action callback, int repeatMs = 0)
    {
        var entry = new Entry(++_nextId, _nowMs + delayMs, repeatMs, callback);
        _entries.Add(entry);
        return entry.Id;
    }

    public bool Remove(int id) => _entries.RemoveAll(e => e.Id == id) > 0;

    public void Advance(float seconds)
    {
        if (!IsStarted)
        {
            return;
        }

        _nowMs += seconds * 1000.0;
        foreach (var entry in _entries.Where(e => e.DueMs <= _nowMs).ToList())
        {
            if (entry.RepeatMs > 0)
            {
                entry.DueMs += entry.RepeatMs;
            }
            else
            {
                _entries.Remove(entry);
            }

            CallbackGuard.Run(entry.Callback, "Script timer");
        }
    }

    private sealed class Entry(int id, double dueMs, int repeatMs, Action callback)
    {
        public int Id { get; } = id;

        public double DueMs { get; set; } = dueMs;

        public int RepeatMs { get; } = repeatMs;

        public Action Callback { get; } = callback;
    }
}
