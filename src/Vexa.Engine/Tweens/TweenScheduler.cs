namespace Vexa.Engine;

/// <summary>
/// The tweens a loop drives. Tweens made during a step wait until the next step. Completed and killed tweens,
/// and tweens placed in a sequence, leave the list; stepping allocates nothing.
/// </summary>
internal sealed class TweenScheduler
{
    private static readonly Predicate<TweenBase> IsDone = static t => t.IsKilled || t.IsComplete || t.Owner is not null;

    private readonly List<TweenBase> _running = [];
    private readonly List<TweenBase> _started = [];

    /// <summary>Tweens and sequences that are moving or paused, those made during this step included.</summary>
    public int ActiveCount => CountActive(_running) + CountActive(_started);

    public void Add(TweenBase tween) => _started.Add(tween);

    /// <summary>Room for this many tweens before the lists grow.</summary>
    public void Reserve(int count)
    {
        _running.Capacity = Math.Max(_running.Capacity, count);
        _started.Capacity = Math.Max(_started.Capacity, count);
    }

    /// <summary>The frame step: normal tweens by scaled time, unscaled ones by real time.</summary>
    public void AdvanceFrame(float scaledSeconds, float unscaledSeconds)
    {
        Merge();
        for (int i = 0; i < _running.Count; i++)
        {
            TweenBase tween = _running[i];
            if (tween.Owner is null && tween.UpdateType != TweenUpdateType.Fixed)
            {
                tween.Advance(tween.UpdateType == TweenUpdateType.Unscaled ? unscaledSeconds : scaledSeconds);
            }
        }
        _running.RemoveAll(IsDone);
    }

    public void AdvanceFixed(float seconds)
    {
        Merge();
        for (int i = 0; i < _running.Count; i++)
        {
            TweenBase tween = _running[i];
            if (tween.Owner is null && tween.UpdateType == TweenUpdateType.Fixed)
            {
                tween.Advance(seconds);
            }
        }
        _running.RemoveAll(IsDone);
    }

    /// <summary>Every tween and sequence of the loop, moving or paused, in the order they were made.</summary>
    public void CopyActive(List<TweenBase> into)
    {
        foreach (var tween in _running)
        {
            if (!IsDone(tween))
            {
                into.Add(tween);
            }
        }
        foreach (var tween in _started)
        {
            if (!IsDone(tween))
            {
                into.Add(tween);
            }
        }
    }

    public void Clear()
    {
        _running.Clear();
        _started.Clear();
    }

    /// <summary>Empties the lists and gives back the room reserved in them.</summary>
    public void Release()
    {
        Clear();
        _running.Capacity = 0;
        _started.Capacity = 0;
    }

    private static int CountActive(List<TweenBase> tweens)
    {
        int count = 0;
        foreach (var tween in tweens)
        {
            if (!IsDone(tween))
            {
                count++;
            }
        }
        return count;
    }

    private void Merge()
    {
        if (_started.Count > 0)
        {
            _running.AddRange(_started);
            _started.Clear();
        }
    }
}
