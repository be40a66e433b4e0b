namespace Vexa.Engine;

/// <summary>
/// One frame of a clip: its local time and length in seconds, its weight, the real seconds of the frame (before the
/// player's speed), and the output to which it may push notifications.
/// </summary>
public sealed class PlayableFrame(double time, double duration, float weight, List<INotification> output, float deltaTime = 0f)
{
    public float DeltaTime { get; } = deltaTime;

    public double Time { get; } = time;

    public double Duration { get; } = duration;

    public float Weight { get; } = weight;

    public void PushNotification(INotification notification) => output.Add(notification);
}
