using SGF.Time;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>A timed marker of one event type: shown until its end time on the client clock, then hidden.</summary>
public sealed class EventTimeItem : Component
{
    private bool isActive;
    private int eventTimeType;
    private long endTime;

    public bool IsActive => isActive;

    /// <summary>The event type the marker shows now.</summary>
    public int EventTimeType => eventTimeType;

    /// <summary>Client time in Unix milliseconds at which the marker ends; 0 while closed.</summary>
    public long EndTime => endTime;

    public void UpdateData(int type, long leastTime)
    {
        eventTimeType = type;
        endTime = TimeUtils.ClientNowStampMilli + leastTime;
        isActive = true;
        SceneObject.SetActive(true);
    }

    public void Close()
    {
        isActive = false;
        endTime = 0;
        SceneObject.SetActive(false);
    }

    /// <summary>Closes the marker once the client time has reached its end; the widget steps its active markers with it.</summary>
    public new void OnUpdate()
    {
        if (TimeUtils.ClientNowStampMilli >= endTime)
        {
            Close();
        }
    }
}
