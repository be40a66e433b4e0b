/*
 * Calls components' actions repeatedly as scaled game time passes. Add stores an entry with its
 * first due time, the cancel methods only flag entries, and RunDue drops flagged ones and those of
 * destroyed owners before it walks a snapshot of the rest. An entry added by a call is therefore
 * first looked at in the next RunDue.
 */
namespace Vexa.Engine;

/// <summary>Repeating calls of components, due by scaled game time.</summary>
internal sealed class RepeatScheduler
{
    /// <summary>Most calls one repeat makes in one frame; a longer backlog is skipped.</summary>
    private const int MaxCallsPerFrame = 10;

    private readonly List<Entry> _entries = [];

    // The entries of the moment, walked while the calls may add or cancel entries; reused from frame to frame.
    private readonly List<Entry> _due = [];

    public void Add(Component owner, Action action, float delay, float period) =>
        _entries.Add(new Entry(owner, action, period) { DueAt = GameTime.TimeExact + delay });

    public void Cancel(Component owner, Action action)
    {
        foreach (var entry in _entries)
        {
            // Delegates are equal by target and method, so a newly made delegate for the same
            // method still matches.
            if (entry.Owner == owner && entry.Action.Equals(action))
            {
                // Flagged, not removed: a call may cancel its own entry, and the loop in RunDue
                // then stops at once.
                entry.IsCancelled = true;
            }
        }
    }

    public void CancelOwnedBy(Component owner)
    {
        foreach (var entry in _entries)
        {
            if (entry.Owner == owner)
            {
                entry.IsCancelled = true;
            }
        }
    }

    public void RunDue()
    {
        _entries.RemoveAll(entry => entry.IsCancelled || entry.Owner.IsDestroyed);
        var now = GameTime.TimeExact + EngineLoop.TimeEpsilon;
        _due.AddRange(_entries);
        foreach (var entry in _due)
        {
            for (var calls = 0; !entry.IsCancelled && entry.DueAt <= now; calls++)
            {
                // With a period of 0.01 and half a second of backlog, ten calls run and the rest
                // are dropped. The cap also ends the loop for a zero period.
                if (calls == MaxCallsPerFrame)
                {
                    entry.DueAt = GameTime.TimeExact + entry.Period;
                    break;
                }

                // Counted from the due time, not from now, to keep the beat: due at 1.0 with
                // period 0.5 but run at 1.1, the next is 1.5.
                entry.DueAt += entry.Period;
                Call(entry);
            }
        }

        _due.Clear();
    }

    public void Clear() => _entries.Clear();

    private static void Call(Entry entry)
    {
        try
        {
            // A throwing action is logged and stays scheduled.
            entry.Action();
        }
        catch (Exception e)
        {
            PlatformLog.Error($"Repeating call {entry.Action.Method.Name} of {entry.Owner.GetType().Name} failed: {e}");
        }
    }

    private sealed class Entry(Component owner, Action action, float period)
    {
        public Component Owner { get; } = owner;

        public Action Action { get; } = action;

        public double Period { get; } = period;

        public double DueAt { get; set; }

        public bool IsCancelled { get; set; }
    }
}
