using Vexa.Engine;

namespace Vexa.Client.Maps;

/// <summary>Fires after a delay and then every interval, in game time.</summary>
public sealed class TimerTrigger : BaseTrigger
{
    /// <summary>Seconds still to wait before the first firing.</summary>
    public float Delay;

    /// <summary>Seconds between firings.</summary>
    public float Interval;

    /// <summary>The game time of the last firing; 0 at first.</summary>
    public float LastTriggerTime;

    public TimerTrigger(int index, long configid, float delay, float interval, int count, bool isMainPlayer, Action<ulong>? action)
    {
        Index = index;
        ConfigID = configid;
        Delay = delay;
        Interval = interval;
        MaxCount = count;
        IsMainPlayer = isMainPlayer;
        TriggerAction = action;
        OnCreate();
    }

    public override TrrigerType M_TriggerType => TrrigerType.TimerTrriger;

    public override void EnterFrame(int frameIndex)
    {
        if (!IsValid)
        {
            return;
        }

        if (Delay > 0f)
        {
            Delay -= GameTime.FixedDeltaTime;
            if (Delay > 0f)
            {
                return;
            }
        }

        if (GameTime.Time - LastTriggerTime >= Interval)
        {
            LastTriggerTime = GameTime.Time;
            Fire();
        }
    }
}
