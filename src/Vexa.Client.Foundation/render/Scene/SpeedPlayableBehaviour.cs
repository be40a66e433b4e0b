using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>A cutscene clip that bends the playback speed of the whole cutscene along <see cref="Clip"/> over its duration.</summary>
public sealed class SpeedPlayableBehaviour
{
    public Curve? Clip;
    public double NormalSpeed;
    public TimelinePlayer? RootPlayable;
    public float RunnigTime;
    public double Duration;

    public void OnBehaviourPlay(TimelinePlayer root, double clipDuration)
    {
        RootPlayable = root;
        NormalSpeed = root.Speed;
        RunnigTime = 0f;
        Duration = clipDuration;
    }

    public void ProcessFrame(float frameSeconds)
    {
        if (RootPlayable is not { IsDestroyed: false } root)
        {
            return;
        }
        RunnigTime += frameSeconds;
        float t = Duration > 0 ? (float)(RunnigTime / Duration) : 1f;
        root.Speed = NormalSpeed * (Clip?.Evaluate(t) ?? 1f);
    }

    public void OnBehaviourPause()
    {
        if (RootPlayable is { IsDestroyed: false } root)
        {
            root.Speed = NormalSpeed;
        }
    }
}
