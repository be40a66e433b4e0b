/*
 * Builds tweens from a getter, a setter, an end value and a duration, then sets target and ease
 * and hands the tween back to the caller. The move, anchored position, rotation and path methods
 * finish in Started, which also runs a custom setter; scale, size and colour call Attach and
 * Restart themselves. With a missing element nothing is created and neither callback runs, so code
 * that waits for onComplete must check for a null answer.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Shortcuts that start one configured tween on a UI element and answer it; none for a missing element.</summary>
public static class TweenFactory
{
    public const float DefaultDuration = 0.2f;

    public static Tween? TweenScale(Transform? element, Vector3 from, Vector3 to, float duration = DefaultDuration, Ease ease = Ease.Linear, Action? onStart = null, Action? onComplete = null)
    {
        if (element is null)
        {
            return null;
        }
        // Takes effect at once, before the tween exists, so the getter below reads from as its
        // first value.
        element.LocalScale = from;
        var tween = Tween.To(() => element.LocalScale, s => element.LocalScale = s, to, duration).SetTarget(element).SetEase(ease);
        Attach(tween, onStart, onComplete);
        tween.Restart();
        return tween;
    }

    public static Tween? TweenSizeDelta(RectTransform? rect, Vector3 to, float duration = DefaultDuration, Ease ease = Ease.Linear, Action? onStart = null, Action? onComplete = null)
    {
        if (rect is null)
        {
            return null;
        }
        // Starts from the current size and ignores the Z of to. The target is the Transform, the
        // same kind of key that Kill passes on.
        var tween = Tween.To(() => rect.SizeDelta, s => rect.SizeDelta = s, new Vector2(to.X, to.Y), duration).SetTarget(rect.Transform).SetEase(ease);
        Attach(tween, onStart, onComplete);
        tween.Restart();
        return tween;
    }

    public static Tween? TweenMove(Transform? element, Vector3 to, float duration = DefaultDuration, Ease ease = Ease.Linear, bool isLocal = false, Action? onStart = null, Action? onComplete = null, Action<Tween>? customSetter = null)
    {
        if (element is null)
        {
            return null;
        }
        // The flag must choose getter and setter together, since to is read in the same space as
        // they are.
        var tween = isLocal
            ? Tween.To(() => element.LocalPosition, p => element.LocalPosition = p, to, duration)
            : Tween.To(() => element.Position, p => element.Position = p, to, duration);
        return Started(tween.SetTarget(element).SetEase(ease), onStart, onComplete, customSetter);
    }

    public static Tween? TweenAnchoredPos(RectTransform? rect, Vector3 to, float duration = DefaultDuration, Ease ease = Ease.Linear, Action? onStart = null, Action? onComplete = null, Action<Tween>? customSetter = null)
    {
        if (rect is null)
        {
            return null;
        }
        var tween = Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(to.X, to.Y), duration);
        return Started(tween.SetTarget(rect.Transform).SetEase(ease), onStart, onComplete, customSetter);
    }

    /// <summary>Turns by the Euler angles literally, more than a whole turn if asked; a non-zero <paramref name="from"/> is the start.</summary>
    public static Tween? TweenRotate(Transform? element, Vector3 from, Vector3 to, float duration = DefaultDuration, Ease ease = Ease.Linear, Action? onStart = null, Action? onComplete = null, Action<Tween>? customSetter = null)
    {
        if (element is null)
        {
            return null;
        }
        // A from shorter than 0.00001 counts as not given, so the turn starts at the current
        // angles; zero angles cannot be requested as a start this way.
        if (from.LengthSquared() >= 1e-10f)
        {
            element.LocalEulerAngles = from;
        }
        // Taken once, after any jump, so the getter keeps answering the starting angles instead of
        // the ones the tween has written. The angles run as plain numbers: 0 to 720 makes two
        // turns.
        Vector3 start = element.LocalEulerAngles;
        var tween = Tween.To(() => start, angles => element.LocalEulerAngles = angles, to, duration);
        return Started(tween.SetTarget(element).SetEase(ease), onStart, onComplete, customSetter);
    }

    public static Tween? TweenColor(Graphic? element, Color32 from, Color32 to, float duration = DefaultDuration, Ease ease = Ease.Linear, Action? onStart = null, Action? onComplete = null)
    {
        if (element is null)
        {
            return null;
        }
        // Jumps to the start colour at once, even if the duration is long.
        element.Color = from;
        var tween = Tween.To(() => element.Color, c => element.Color = c, to, duration).SetTarget(element.Transform).SetEase(ease);
        tween.Restart();
        Attach(tween, onStart, onComplete);
        return tween;
    }

    /// <summary>Moves the world position along straight segments through the way points.</summary>
    public static Tween? TweenPath(Transform? element, Vector3[] wayPoints, float duration = DefaultDuration, Ease ease = Ease.Linear, Action? onStart = null, Action? onComplete = null, Action<Tween>? customSetter = null)
    {
        if (element is null)
        {
            return null;
        }
        var tween = Tween.Path(() => element.Position, p => element.Position = p, wayPoints, duration, PathType.Linear, 10);
        return Started(tween.SetTarget(element).SetEase(ease), onStart, onComplete, customSetter);
    }

    public static Tween? TweenSliderValue(Slider? slider, float endValue, float duration, bool snapping = false)
    {
        if (slider is null)
        {
            return null;
        }
        // Begins at the slider's present value. The target is the slider itself rather than a
        // Transform, and the tween is returned without a Restart call or callbacks.
        return Tween.To(() => slider.Value, v => slider.Value = v, endValue, duration).SetSnapping(snapping).SetTarget(slider);
    }

    /// <summary>
    /// Takes no element: the call goes straight to Tweening, unlike Kill, which names one target.
    /// </summary>
    public static void Clear(bool destroy) => Tweening.Clear(destroy);

    /// <summary>Ends every tween of the element at its end values.</summary>
    public static void Kill(Transform? element)
    {
        if (element is not null)
        {
            Tweening.Kill(element, complete: true);
        }
    }

    /// <summary>
    /// Answers null for a missing element instead of throwing.
    /// </summary>
    public static T? AddComponent<T>(SceneObject? element) where T : Component, new() => element?.AddComp<T>();

    private static Tween Started(Tween tween, Action? onStart, Action? onComplete, Action<Tween>? customSetter)
    {
        // Runs after target and ease are set and before the restart, so the caller can still
        // override either of them; onStart and onComplete are attached last.
        customSetter?.Invoke(tween);
        tween.Restart();
        Attach(tween, onStart, onComplete);
        return tween;
    }

    /// <summary>
    /// Registers only the callbacks that were given, so the tween is never handed a null action.
    /// </summary>
    private static void Attach(Tween tween, Action? onStart, Action? onComplete)
    {
        if (onStart is not null)
        {
            tween.OnStart(onStart);
        }
        if (onComplete is not null)
        {
            tween.OnComplete(onComplete);
        }
    }
}
