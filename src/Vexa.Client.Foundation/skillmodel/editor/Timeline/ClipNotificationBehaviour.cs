using Vexa.Engine;

namespace SkillEditor;

/// <summary>Pushes a notification each time its clip's time passes a whole second.</summary>
public sealed class ClipNotificationBehaviour : PlayableBehaviour
{
    public double m_PreviousTime;

    public override void OnGraphStart() => m_PreviousTime = 0;

    public override void ProcessFrame(PlayableFrame frame)
    {
        if ((int)m_PreviousTime < (int)frame.Time)
        {
            frame.PushNotification(new CustomNotification());
        }
        m_PreviousTime = frame.Time;
    }
}
