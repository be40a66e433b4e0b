/*
 * Play resets the clock and marks the move as running, and each update then places the element at
 * the curve's share of the way between the two ends. The place is written to the anchored position
 * or the local position, as UseRectTransform says. A single play ends with its callback, while a
 * looping one wraps its clock and goes on.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Moves its element from <see cref="From"/> to <see cref="To"/> along a curve, once or looping, without the tweening facility.</summary>
[TemplateComponent]
public sealed class EasyTweenPosition : Component
{
    public Curve animationCurve { get; set; } = new((0f, 0f), (1f, 1f));
    public float Duration { get; set; }
    public bool PlayOnEnable { get; set; }
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public bool UseRectTransform { get; set; }
    public bool Loop { get; set; }
    public float RuningTime { get; set; }
    public bool IsPlaying { get; private set; }

    private RectTransform? rectTransfom;
    private Action? onComplete;

    /// <summary>
    /// Returns false while a move is running, leaving that move and its callback untouched.
    /// </summary>
    public bool Play(Action? callback = null)
    {
        if (IsPlaying)
        {
            return false;
        }
        onComplete = callback;
        RuningTime = 0f;
        IsPlaying = true;
        return true;
    }

    public bool Play(Vector3 from, Vector3 to, Action? callback = null)
    {
        // Tested before the ends are written, so a refused call cannot redirect the running move.
        if (IsPlaying)
        {
            return false;
        }
        From = from;
        To = to;
        return Play(callback);
    }

    public void ApplayFrom() => Place(From);

    public void ApplayTo() => Place(To);

    protected override void OnCreate() => rectTransfom = SceneObject.GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        if (PlayOnEnable && !IsPlaying)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        // A duration of zero or less holds the move where it is: nothing is placed and the
        // callback does not run.
        if (!IsPlaying || Duration <= 0f)
        {
            return;
        }
        RuningTime += GameTime.DeltaTime;
        if (Loop)
        {
            // The remainder keeps the time past the end, so loops do not drift: 2.1 seconds into a
            // duration of 2 becomes 0.1.
            RuningTime %= Duration;
        }
        // A curve that overshoots is cut off, so the element never passes either end.
        float a = Math.Clamp(animationCurve.Evaluate(RuningTime / Duration), 0f, 1f);
        Vector3 place = From + (To - From) * a;
        if (UseRectTransform && rectTransfom is not null)
        {
            rectTransfom.AnchoredPosition3D = place;
        }
        else
        {
            Transform.LocalPosition = place;
        }
        if (!Loop && RuningTime >= Duration)
        {
            // Cleared before the callback, so the callback can start the next move.
            IsPlaying = false;
            onComplete?.Invoke();
        }
    }

    /// <summary>
    /// Does nothing without the RectTransform found on creation, even when the local position is
    /// the one to be written.
    /// </summary>
    private void Place(Vector3 place)
    {
        if (rectTransfom is null)
        {
            return;
        }
        if (UseRectTransform)
        {
            rectTransfom.AnchoredPosition3D = place;
        }
        else
        {
            Transform.LocalPosition = place;
        }
    }
}
