using Vexa.Client.Resources;
using Vexa.Engine;

namespace VexaProject.Service.Time.Base;

/// <summary>
/// A frame timer of the server clock's list, advanced once per fixed step: enter once, stay every
/// step, a repeating interval callback, and an end after <see cref="totalTime"/> seconds.
/// </summary>
public sealed class VexaTimer
{
    public VexaTimer(float totalTime, bool isDestroy = true, bool isPause = false)
    {
        this.totalTime = totalTime;
        this.isDestroy = isDestroy;
        this.isPause = isPause;
        isActive = true;
        TimeManager.Instance.AddTimer(this);
    }

    public float curtime { get; private set; }

    public float totalTime { get; set; }

    public bool isActive { get; private set; }

    public bool isDestroy { get; set; }

    public bool isPause { get; set; }

    public float intervalTime { get; private set; }

    public float curInterval { get; private set; }

    public IntervalAct? onInterval { get; private set; }

    public object? args { get; private set; }

    public Action? onEnter { get; set; }

    public bool isOnEnter { get; private set; }

    public Action? onStay { get; set; }

    public Action? onEnd { get; set; }

    public void SetInterval(float interval, IntervalAct intervalFunc, object? args = null)
    {
        intervalTime = interval;
        onInterval = intervalFunc;
        this.args = args;
        curInterval = 0;
    }

    /// <summary>One fixed step of the timer.</summary>
    public void Run()
    {
        if (isPause || !isActive)
        {
            return;
        }

        if (onEnter is not null && !isOnEnter)
        {
            isOnEnter = true;
            onEnter();
        }
        onStay?.Invoke();
        curtime += GameTime.FixedDeltaTime;
        if (onInterval is not null)
        {
            curInterval += GameTime.DeltaTime;
            if (curInterval > intervalTime)
            {
                onInterval(args);
                curInterval = 0;
            }
        }
        if (curtime > totalTime)
        {
            curtime = 0;
            isActive = false;
            onEnd?.Invoke();
        }
    }

    /// <summary>Starts the timer again from the beginning.</summary>
    public void Reset()
    {
        curtime = 0;
        isPause = false;
        curInterval = 0;
        isActive = true;
        isOnEnter = false;
    }

    public float GetRemainTime() => totalTime - curtime;

    /// <summary>Cancels the timer.</summary>
    public void Release() => isActive = false;
}
