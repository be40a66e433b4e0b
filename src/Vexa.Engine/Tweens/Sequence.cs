namespace Vexa.Engine;

/// <summary>
/// Tweens, pauses and callbacks placed on one time line and played as one tween: <see cref="Append"/> places a tween
/// at the current end, <see cref="Insert"/> at a given time, <see cref="AppendInterval"/> moves the end on, and
/// callbacks run when the play passes their time. A placed tween is driven by the sequence from then on (its own
/// delay and loops count inside its place); the sequence's ease shapes its whole time line, its loops replay it.
/// Killing the sequence kills its tweens.
/// </summary>
public sealed class Sequence : TweenBase<Sequence>
{
    private readonly List<(float At, TweenBase? Part, Action? Callback)> _entries = [];
    private float _lastLocal = -1f;
    private int _lastLoop;

    private Sequence()
        : base(0f) => SetEaseCore(Ease.Linear);

    /// <summary>An empty sequence on the running loop; its ease is <see cref="Ease.Linear"/> until set.</summary>
    /// <exception cref="InvalidOperationException">No engine loop is running.</exception>
    public static Sequence Create() => new();

    /// <summary>Places the tween at the current end.</summary>
    public Sequence Append(TweenBase tween) => Insert(Duration, tween);

    /// <summary>Places the tween <paramref name="at"/> seconds after the sequence's start.</summary>
    /// <exception cref="InvalidOperationException">The tween is already placed, has begun, or is this sequence.</exception>
    public Sequence Insert(float at, TweenBase tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.Owner is not null || tween.IsStarted)
        {
            throw new InvalidOperationException("Only a tween that has not begun and is in no sequence can be placed in a sequence.");
        }

        tween.Owner = this;
        float start = Math.Max(0f, at);
        _entries.Add((start, tween, null));
        float length = float.IsInfinity(tween.FullDuration) ? tween.Delay + tween.Duration : tween.FullDuration;
        Duration = Math.Max(Duration, start + length);
        return this;
    }

    /// <summary>Moves the end on by <paramref name="seconds"/>.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (seconds > 0f && float.IsFinite(seconds))
        {
            Duration += seconds;
        }
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the play reaches the current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        float start = Math.Max(0f, at);
        _entries.Add((start, null, callback));
        Duration = Math.Max(Duration, start);
        return this;
    }

    private protected override void Begin()
    {
    }

    private protected override void Apply(float local, int loop)
    {
        float time = Duration > 0f ? EaseCurves.Evaluate(Ease, local / Duration) * Duration : 0f;
        if (loop != _lastLoop)
        {
            // A new loop starts from the end it left (restart: its start; yoyo: the far end it reached).
            _lastLocal = LoopType == LoopType.Yoyo && loop % 2 == 1 ? Duration + 1f : -1f;
            _lastLoop = loop;
        }

        for (int i = 0; i < _entries.Count; i++)
        {
            (float at, TweenBase? part, Action? callback) = _entries[i];
            if (part is not null)
            {
                if (!part.IsKilled && (time >= at || part.IsStarted))
                {
                    part.Render(time - at);
                }
            }
            else if (Passes(at, time))
            {
                Call(callback, "sequence callback");
            }
        }

        _lastLocal = time;
    }

    private protected override void RestartParts()
    {
        _lastLocal = -1f;
        _lastLoop = 0;
    }

    private protected override void OnKilled()
    {
        foreach (var entry in _entries)
        {
            entry.Part?.Kill();
        }
    }

    // A callback runs when the play reaches its time, going forwards, or passes it going backwards.
    private bool Passes(float at, float time) =>
        time >= _lastLocal ? _lastLocal < at && at <= time : time <= at && at < _lastLocal;
}
