using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>A cutscene clip that bends the playback speed of the whole cutscene along <see cref="Clip"/> over its duration.</summary>
public sealed class SpeedPlayableBehaviour : PlayableBehaviour
{
    public Curve? Clip;
    public double NormalSpeed;
    public TimelinePlayer? RootPlayable;
    public float RunnigTime;
    public double Duration;

    /// <summary>The cutscene's player the clip plays in, taken as its root when the clip starts.</summary>
    internal TimelinePlayer? Root;

    public override void OnBehaviourPlay()
    {
        RootPlayable = Root;
        if (RootPlayable is not { IsDestroyed: false } root)
        {
            return;
        }
        NormalSpeed = root.Speed;
        RunnigTime = 0f;
    }

    public override void ProcessFrame(PlayableFrame frame)
    {
        if (RootPlayable is not { IsDestroyed: false } root)
        {
            return;
        }
        Duration = frame.Duration;
        RunnigTime += frame.DeltaTime;
        float t = Duration > 0 ? (float)(RunnigTime / Duration) : 1f;
        root.Speed = NormalSpeed * (Clip?.Evaluate(t) ?? 1f);
    }

    public override void OnBehaviourPause()
    {
        if (RootPlayable is { IsDestroyed: false } root)
        {
            root.Speed = NormalSpeed;
        }
    }
}
