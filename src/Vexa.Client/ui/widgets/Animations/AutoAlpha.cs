/*
 * Play arms the fade by clearing the end flag and the clock, and each update then samples the
 * curve at the elapsed share of the duration and blends the two alphas. The result goes to a
 * CanvasGroup on the graphic's element.
 */
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Fades its element's group alpha from <see cref="From"/> to <see cref="To"/> along a curve, once or looping, when played.</summary>
[TemplateComponent]
public sealed class AutoAlpha : Component
{
    public float Duration { get; set; }
    public float From { get; set; }
    public float To { get; set; }
    public Curve AnimationCurve { get; set; } = new((0f, 0f), (1f, 1f));
    public float RuningTime { get; set; }
    public bool End { get; set; } = true;
    public bool Loop { get; set; }
    public Action? CompleteCallBack { get; set; }

    private Graphic? graphic;

    public bool IsPlaying => RuningTime > 0f && !End;

    public void Play() => Play(null);

    public void Play(Action? callback)
    {
        CompleteCallBack = callback;
        RuningTime = 0f;
        End = false;
    }

    public void Reset()
    {
    }

    protected override void OnCreate() => graphic = SceneObject.GetComponent<Graphic>();

    protected override void OnUpdate()
    {
        if (End)
        {
            return;
        }
        // Time is tested before it advances, so the end is noticed on the update after the clock
        // reaches the duration. A finished play still goes on to write its alpha below, after the
        // callback.
        if (RuningTime >= Duration)
        {
            if (Loop)
            {
                RuningTime = 0f;
            }
            else
            {
                End = true;
                CompleteCallBack?.Invoke();
            }
        }
        // A duration of zero or less samples the curve at its end instead of dividing by zero.
        float a = AnimationCurve.Evaluate(Duration > 0f ? RuningTime / Duration : 1f);
        var target = graphic?.SceneObject ?? SceneObject;
        target.AddComp<CanvasGroup>().Alpha = From * (1f - a) + To * a;
        RuningTime += GameTime.DeltaTime;
    }
}
