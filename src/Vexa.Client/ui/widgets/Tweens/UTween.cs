using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>A tween configured on an element between a start and an end, played forwards or backwards, each way with its own completion.</summary>
public abstract class UTween : Component
{
    public float during { get; set; } = 1f;
    public Action? forwardCallback { get; set; }
    public Action? reverseCallback { get; set; }

    /// <summary>The completion attached to the next tween <see cref="Play"/> makes.</summary>
    public Action? callback { get; set; }

    public abstract Tween Play();

    public virtual void ResetBegine() => callback = forwardCallback;

    public virtual void ResetEnd() => callback = reverseCallback;

    public Tween PlayForward()
    {
        ResetBegine();
        return Play();
    }

    public Tween PlayReverse()
    {
        ResetEnd();
        return Play();
    }

    public virtual void SetStartToCurrentValue()
    {
    }

    public virtual void SetEndToCurrentValue()
    {
    }

    protected Tween WithCallback(Tween tween) => callback is { } done ? tween.OnComplete(done) : tween;
}
