/*
 * A small state machine driven by the frame clock: StartPlay resets it, and each update moves the
 * scale through one half of a breath, growing or shrinking. The direction flips when the half's
 * time is up, and after enough full breaths the callback runs and Stop restores the base scale.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>A breathing pulse: grows from the small to the large scale and shrinks back, a number of times, then rests at the base scale.</summary>
[TemplateComponent]
public sealed class EasyScaleAnim : Component
{
    public bool PlayOnEnable { get; set; }
    public float minScale { get; set; } = 0.9f;
    public float maxScale { get; set; } = 1.5f;
    /// <summary>
    /// Length of one half, growing or shrinking, not of a whole breath: 2 breaths at 1 second take
    /// about 4 seconds.
    /// </summary>
    public float breathDuration { get; set; } = 1f;
    public int scaleTime { get; set; } = 2;
    public Vector3 originalScale { get; set; } = Vector3.One;
    public Action? animationCompletedCallback { get; set; }

    private bool isPlaying;
    private float timer;
    private int curTime;
    private bool isScalingUp = true;

    public bool IsPlaying => isPlaying;

    /// <summary>
    /// Ignored while a pulse is running: the running one keeps its settings, and the new callback
    /// is dropped.
    /// </summary>
    public void Play(float min, float max, float duration, int breaths, Action? callback)
    {
        if (isPlaying)
        {
            return;
        }
        minScale = min;
        maxScale = max;
        breathDuration = duration;
        scaleTime = breaths;
        animationCompletedCallback = callback;
        StartPlay();
    }

    public void StartPlay()
    {
        isPlaying = true;
        timer = 0f;
        curTime = 0;
        Transform.LocalScale = originalScale;
        isScalingUp = true;
    }

    /// <summary>
    /// Ends the pulse without calling the callback, which only a pulse that runs its full count
    /// reaches.
    /// </summary>
    public void Stop()
    {
        isPlaying = false;
        Transform.LocalScale = originalScale;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            StartPlay();
        }
    }

    protected override void OnUpdate()
    {
        if (!isPlaying)
        {
            return;
        }
        timer += GameTime.DeltaTime;
        float initial = isScalingUp ? minScale : maxScale;
        float current = Transform.LocalScale.X;
        // The shrinking target is worked out anew each frame from the current scale. With a base
        // of 1 and a minimum of 0.9, a current scale of 1.5 gives 0.67, so 0.9 wins. The zero test
        // avoids a division by zero.
        float target = isScalingUp ? maxScale : MathF.Max(minScale, current != 0f ? originalScale.X / current : minScale);
        float progress = breathDuration > 0f ? Math.Clamp(timer / breathDuration, 0f, 1f) : 1f;
        Transform.LocalScale = originalScale * (initial + (target - initial) * progress);
        if (timer >= breathDuration)
        {
            timer = 0f;
            // A breath counts only once its shrinking half is over.
            if (!isScalingUp)
            {
                curTime++;
            }
            isScalingUp = !isScalingUp;
            if (curTime >= scaleTime)
            {
                // The pulse still counts as playing during the callback, so a call to Play from
                // inside it is ignored.
                animationCompletedCallback?.Invoke();
                Stop();
            }
        }
    }
}
