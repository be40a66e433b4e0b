using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>Pushes one notification to the frame's output whenever the clip's time crosses a whole second.</summary>
public sealed class CustomEventClipNotificationBehaviour : PlayableBehaviour
{
    public double m_PreviousTime;

    public override void OnGraphStart() => m_PreviousTime = 0;

    public override void ProcessFrame(PlayableFrame frame)
    {
        var time = frame.Time;
        if (Math.Truncate(time) > Math.Truncate(m_PreviousTime))
        {
            frame.PushNotification(new SkillEditor.CustomNotification());
        }

        m_PreviousTime = time;
    }
}
