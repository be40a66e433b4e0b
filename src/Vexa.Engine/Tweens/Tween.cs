namespace Vexa.Engine;

/// <summary>
/// A real number moving from one value to another over a duration in scaled game time, driven by the engine
/// loop once per frame after the late update. Each frame the setter receives the eased value; the last frame gives exactly the
/// end value, then the completion callback runs. The handle stops the tween or chains settings onto it.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _setter;
    private Action? _onComplete;

    private Tween(float from, float to, float duration, Action<float> setter)
    {
        From = from;
        To = to;
        Duration = duration > 0f && float.IsFinite(duration) ? duration : 0f;
        _setter = setter;
    }

    public float From { get; }

    public float To { get; }

    /// <summary>Seconds of scaled time; a duration that is not a positive number is 0 (done on the first frame).</summary>
    public float Duration { get; }

    /// <summary>Default <see cref="Engine.Ease.OutQuad"/>.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Scaled seconds run so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Reached the end value and ran its completion.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsPlaying => !IsComplete && !IsKilled;

    public bool IsKilled { get; private set; }

    /// <summary>Starts a tween from <paramref name="from"/> to <paramref name="to"/> on the running loop; it first moves on the next frame.</summary>
    /// <exception cref="InvalidOperationException">No engine loop is running.</exception>
    public static Tween Float(float from, float to, float duration, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var loop = EngineLoop.Current ?? throw new InvalidOperationException("Tweens need a running engine loop; create a host first.");
        var tween = new Tween(from, to, duration, setter);
        loop.Tweens.Add(tween);
        return tween;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Adds <paramref name="action"/> to what runs once the end value was set.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is; neither the setter nor the completion runs again.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Moves on by <paramref name="seconds"/>; a failing setter is logged and stops the tween.</summary>
    internal void Advance(float seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        Elapsed = Math.Min(Duration, Elapsed + seconds);
        var done = Elapsed >= Duration;
        var value = done ? To : From + (To - From) * EaseCurves.Evaluate(Ease, Elapsed / Duration);
        if (!Call(() => _setter(value), "setter"))
        {
            Kill();
        }

        if (!done || IsKilled)
        {
            return;
        }

        IsComplete = true;
        if (_onComplete is { } onComplete)
        {
            Call(onComplete, "completion");
        }
    }

    private static bool Call(Action action, string what)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            PlatformLog.Error($"A tween's {what} failed: {e}");
            return false;
        }
    }
}
