namespace Vexa.Engine;

/// <summary>The settings of a tween or a sequence, each answering the same object so that settings chain.</summary>
public abstract class TweenBase<TSelf> : TweenBase where TSelf : TweenBase<TSelf>
{
    private protected TweenBase(float duration)
        : base(duration)
    {
    }

    private TSelf Self => (TSelf)this;

    public TSelf SetEase(Ease ease)
    {
        SetEaseCore(ease);
        return Self;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first loop.</summary>
    public TSelf SetDelay(float seconds)
    {
        SetDelayCore(seconds);
        return Self;
    }

    /// <summary>Runs <paramref name="loops"/> loops (−1: for ever) of the given kind.</summary>
    public TSelf SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        SetLoopsCore(loops, type);
        return Self;
    }

    public TSelf SetUpdate(TweenUpdateType type)
    {
        SetUpdateCore(type);
        return Self;
    }

    public TSelf SetTarget(object? target)
    {
        SetTargetCore(target);
        return Self;
    }

    public TSelf SetId(object? id)
    {
        SetIdCore(id);
        return Self;
    }

    /// <summary>Runs when the tween begins, after its delay.</summary>
    public TSelf OnStart(Action action)
    {
        AddOnStart(action);
        return Self;
    }

    /// <summary>Runs after every step that set a value.</summary>
    public TSelf OnUpdate(Action action)
    {
        AddOnUpdate(action);
        return Self;
    }

    /// <summary>Runs at the end of each loop.</summary>
    public TSelf OnStepComplete(Action action)
    {
        AddOnStepComplete(action);
        return Self;
    }

    /// <summary>Adds <paramref name="action"/> to what runs once the end value was set.</summary>
    public TSelf OnComplete(Action action)
    {
        AddOnComplete(action);
        return Self;
    }

    /// <summary>Runs when the tween is killed.</summary>
    public TSelf OnKill(Action action)
    {
        AddOnKill(action);
        return Self;
    }
}
