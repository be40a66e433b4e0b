namespace Vexa.Engine;

/// <summary>
/// What tweens and sequences share: a place on a clock (a delay, then loops of <see cref="Duration"/> seconds), the
/// loops and their kind, the ease, the clock that moves it, a target and an id for killing by either, and the
/// callbacks. A tween is driven by the running loop until it completes or is killed; one placed in a sequence is
/// driven by its sequence instead. Callbacks that fail are logged; a failing value setter kills its tween.
/// </summary>
public abstract class TweenBase
{
    private readonly TweenScheduler _scheduler;
    private float _position;
    private int _reportedLoops;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;

    private protected TweenBase(float duration)
    {
        _scheduler = (EngineLoop.Current ?? throw new InvalidOperationException("Tweens need a running engine loop; create a host first.")).Tweens;
        Duration = duration > 0f && float.IsFinite(duration) ? duration : 0f;
        _scheduler.Add(this);
    }

    /// <summary>Seconds of one loop; a duration that is not a positive number is 0 (the tween completes on its first step).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the first loop begins.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of loops; −1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>The ease of each loop; <see cref="Tween.DefaultEase"/> unless set.</summary>
    public Ease Ease { get; private set; } = Tween.DefaultEase;

    public TweenUpdateType UpdateType { get; private set; }

    /// <summary>What the tween animates, for <see cref="Tweening.Kill(object, bool)"/>; null for none.</summary>
    public object? Target { get; private set; }

    /// <summary>A free id, for <see cref="Tweening.KillById(object, bool)"/>; null for none.</summary>
    public object? Id { get; private set; }

    /// <summary>Seconds played so far, the delay included.</summary>
    public float Elapsed => _position;

    /// <summary>Loops run to their end so far.</summary>
    public int CompletedLoops => _reportedLoops;

    /// <summary>The delay and every loop; infinity for a tween that loops for ever.</summary>
    public float FullDuration => Duration <= 0f ? Delay : Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>The tween began (its delay is over and its start values were taken).</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Reached its end and ran its completion.</summary>
    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Moving: neither complete, killed nor paused.</summary>
    public bool IsPlaying => !IsComplete && !IsKilled && !IsPaused;

    /// <summary>The sequence that drives this tween; null when the loop drives it.</summary>
    public Sequence? Owner { get; internal set; }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        IsKilled = true;
        OnKilled();
        Call(_onKill, "kill callback");
    }

    /// <summary>Jumps to the end (of the first loop, for a tween that loops for ever) and runs the completion.</summary>
    public void Complete()
    {
        if (!IsKilled && !IsComplete)
        {
            Render(Loops < 0 ? Delay + Duration : FullDuration);
        }
    }

    /// <summary>Stands the tween still where it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Lets a paused tween move again.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Plays again from the start values taken when it began, with or without its delay.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (IsKilled)
        {
            return;
        }

        bool wasComplete = IsComplete;
        IsComplete = false;
        IsPaused = false;
        _reportedLoops = 0;
        _position = includeDelay ? 0f : Delay;
        RestartParts();
        if (IsStarted)
        {
            Render(_position);
        }

        if (wasComplete && Owner is null)
        {
            _scheduler.Add(this);
        }
    }

    internal void SetEaseCore(Ease ease) => Ease = ease;

    internal void SetDelayCore(float seconds) => Delay = seconds > 0f && float.IsFinite(seconds) ? seconds : 0f;

    internal void SetLoopsCore(int loops, LoopType type)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    internal void SetUpdateCore(TweenUpdateType type) => UpdateType = type;

    internal void SetTargetCore(object? target) => Target = target;

    internal void SetIdCore(object? id) => Id = id;

    internal void AddOnStart(Action action) => _onStart += action;

    internal void AddOnUpdate(Action action) => _onUpdate += action;

    internal void AddOnStepComplete(Action action) => _onStepComplete += action;

    internal void AddOnComplete(Action action) => _onComplete += action;

    /// <summary>Forgets the completion actions, so that neither the end nor a kill with completion runs them.</summary>
    public void ClearOnComplete() => _onComplete = null;

    internal void AddOnKill(Action action) => _onKill += action;

    /// <summary>Moves on by <paramref name="seconds"/> of its clock.</summary>
    internal void Advance(float seconds)
    {
        if (IsPlaying)
        {
            Render(_position + seconds);
        }
    }

    /// <summary>
    /// Shows the tween as it stands <paramref name="position"/> seconds after its start (its delay included): the
    /// value of that moment is set, and the callbacks of the loops and the end passed on the way are run.
    /// Moving back (inside a sequence) makes a completed tween playable again.
    /// </summary>
    internal void Render(float position)
    {
        _position = Math.Max(0f, position);
        float played = _position - Delay;
        if (played < 0f)
        {
            if (!IsStarted)
            {
                return;
            }
            played = 0f;
        }

        if (!IsStarted)
        {
            IsStarted = true;
            try
            {
                Begin();
            }
            catch (Exception e)
            {
                Fail("start values", e);
                return;
            }
            Call(_onStart, "start callback");
        }

        (int loop, float inLoop, bool done) = Locate(played);
        float local = LoopType == LoopType.Yoyo && loop % 2 == 1 ? Duration - inLoop : inLoop;
        try
        {
            Apply(local, loop);
        }
        catch (Exception e)
        {
            Fail("value setter", e);
            return;
        }

        Call(_onUpdate, "update callback");
        int completed = done ? Math.Max(Loops, 1) : loop;
        if (_reportedLoops > completed)
        {
            _reportedLoops = completed;
        }

        while (_reportedLoops < completed && !IsKilled)
        {
            _reportedLoops++;
            Call(_onStepComplete, "step callback");
        }

        if (done && !IsComplete && !IsKilled)
        {
            IsComplete = true;
            Call(_onComplete, "completion");
        }
        else if (!done)
        {
            IsComplete = false;
        }
    }

    /// <summary>Takes what the tween starts from, when it first begins.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value of <paramref name="local"/> seconds into one loop; <paramref name="loop"/> counts from 0.</summary>
    private protected abstract void Apply(float local, int loop);

    /// <summary>A sequence makes its parts start over.</summary>
    private protected virtual void RestartParts()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    private (int Loop, float InLoop, bool Done) Locate(float played)
    {
        if (Duration <= 0f)
        {
            return (0, 0f, true);
        }

        int loop = (int)MathF.Floor(played / Duration);
        if (Loops >= 0 && loop >= Loops)
        {
            return (Loops - 1, Duration, true);
        }

        // The moment a loop ends shows that loop's end value; the next loop begins just after.
        float inLoop = played - loop * Duration;
        return loop > 0 && inLoop <= 0f ? (loop - 1, Duration, false) : (loop, inLoop, false);
    }

    private void Fail(string what, Exception e)
    {
        PlatformLog.Error($"A tween's {what} failed: {e}");
        Kill();
    }

    private protected static void Call(Action? action, string what)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            PlatformLog.Error($"A tween's {what} failed: {e}");
        }
    }
}
