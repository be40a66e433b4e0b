/*
 * Play starts the clock, and each update sets the local scale to the curve's share of the way
 * between the two ends. When looping, the clock wraps and the end scale is drawn again around a
 * remembered base early in each round. A play that does not loop stops at the duration and runs
 * its callback.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Scales its element from <see cref="From"/> to <see cref="To"/> along a curve, once or looping; a looping play
/// heads for a slightly different end scale each time round.
/// </summary>
[TemplateComponent]
public sealed class EasyTweenScale : Component
{
    /// <summary>
    /// Largest share by which a loop's end scale may differ from its base, up or down.
    /// </summary>
    private const float Jitter = 0.2f;
    /// <summary>
    /// Seconds at the start of each round during which the end scale is redrawn.
    /// </summary>
    private const float LoopStart = 0.1f;

    public Curve animationCurve { get; set; } = new((0f, 0f), (1f, 1f));
    public float Duration { get; set; }
    public bool PlayOnEnable { get; set; }
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public bool UseRectTransform { get; set; }
    public bool Loop { get; set; }
    public float RuningTime { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>The last random change of the end scale of a looping play.</summary>
    public float Offset { get; private set; }

    private RectTransform? rectTransfom;
    private Action? onComplete;
    /// <summary>
    /// The end scale without the random change, taken when playing by scales or on enabling with
    /// PlayOnEnable. Loops compute from this value, so the changes do not pile up.
    /// </summary>
    private Vector3 _to;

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

    /// <summary>
    /// Sets the same scale on all three axes. Returns false during a running play, before any of
    /// the ends change.
    /// </summary>
    public bool Play(float from, float to, Action? callback = null)
    {
        if (IsPlaying)
        {
            return false;
        }
        From = Vector3.One * from;
        To = Vector3.One * to;
        _to = To;
        return Play(callback);
    }

    public void ApplayFrom()
    {
        if (rectTransfom is not null)
        {
            Transform.LocalScale = From;
        }
    }

    public void ApplayTo()
    {
        if (rectTransfom is not null)
        {
            Transform.LocalScale = To;
        }
    }

    protected override void OnCreate() => rectTransfom = SceneObject.GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        if (!PlayOnEnable)
        {
            return;
        }
        _to = To;
        if (!IsPlaying)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        // With a duration of zero or less the play stays pending: no scale is written and no
        // callback runs.
        if (!IsPlaying || Duration <= 0f)
        {
            return;
        }
        RuningTime += GameTime.DeltaTime;
        if (Loop)
        {
            RuningTime %= Duration;
            // Each update inside this window draws again, and the last draw holds for the rest of
            // the round. An offset of 0.1 on a base of 2 gives an end scale of 2.2.
            if (RuningTime < LoopStart)
            {
                Offset = (float)(Random.Shared.NextDouble() * 2.0 - 1.0) * Jitter;
                To = _to * (1f + Offset);
            }
        }
        // The curve's value is held between 0 and 1, so an overshooting curve cannot scale past
        // the current ends.
        float a = Math.Clamp(animationCurve.Evaluate(RuningTime / Duration), 0f, 1f);
        Transform.LocalScale = From + (To - From) * a;
        if (!Loop && RuningTime >= Duration)
        {
            // Cleared first, so that the callback may call Play again and be accepted.
            IsPlaying = false;
            onComplete?.Invoke();
        }
    }
}
