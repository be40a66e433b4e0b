/*
 * Turns an end time in server milliseconds into a once-a-second countdown on a label. Bind
 * subscribes to two events: one recomputes from the game's stored end time and the current map
 * type, the other brings a new end time directly. Both handlers stop the running tick first and
 * restart it only with at least one second left, so one tick listener is registered at a time.
 * Unbind undoes Bind and also drops the tick.
 */
using System.Globalization;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The instance's countdown on the HUD: started when an instance's task widget shows, ticking once a second.</summary>
internal sealed class HudEctypeCountdown
{
    private const int WantedTaskSeconds = 600;

    private readonly VexaBaseDelegate _onTick;
    private readonly Action<bool> _onEntryEctype;
    private readonly Action<long> _onFreshExitTime;
    /// <summary>
    /// True while _onTick is registered, so that Stop removes only what Start has added.
    /// </summary>
    private bool _ticking;

    public HudEctypeCountdown()
    {
        _onTick = Tick;
        _onEntryEctype = OnEntryEctype;
        _onFreshExitTime = SetEndTime;
    }

    /// <summary>Seconds left in the instance.</summary>
    public int SecondsLeft { get; private set; }

    public Label? Text { get; set; }

    public SceneObject? EctypeBagButton { get; set; }

    /// <summary>The instance's countdown starts when an instance's task widget shows; a world space ends it.</summary>
    public void OnEntryEctype(bool show)
    {
        int type = (int)GameManager.Instance.GetCurMapType();
        Stop();
        SecondsLeft = 0;
        // A true flag only hides the bag button and raises the bag event with false; the countdown
        // is worked out on the false path below.
        if (show)
        {
            EctypeBagButton?.SetActive(false);
            GlobalEvent.OnOpenEctypeBag.Invoke(false);
            return;
        }

        if (GameManager.Instance.GetEctypeEndTime() is not { } endTime)
        {
            return;
        }

        long serverMs = GameManager.Instance.GetServerTimeStamp();
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "副本时间  结束时间{0}  当前服务器时间 ={1}  剩余时间{2}",
            endTime, serverMs, (endTime - serverMs) / 1000));
        // The old text goes before the map type is checked, so a type without a countdown or an
        // expired time leaves the label empty.
        HudText.Set(Text, string.Empty);
        long seconds;
        switch (type)
        {
            case 2 or 3 or 4 or 6 or 7 or 8 or 10 or 11 or 12 or 13:
                // Division truncates: 90500 ms left gives 90, while 999 ms gives 0 and starts
                // nothing.
                seconds = (endTime - serverMs) / 1000;
                if (seconds < 1)
                {
                    return;
                }

                break;
            case 9:
                // This type counts from 600 whatever the end time says, but a missing end time has
                // already returned above.
                seconds = WantedTaskSeconds;
                break;
            default:
                return;
        }

        SecondsLeft = (int)seconds;
        HudText.Set(Text, HudText.Countdown(seconds));
        Start();
    }

    /// <summary>A new end time for the instance; one already past shows no countdown, not even the one shown before.</summary>
    public void SetEndTime(long endTimeMs)
    {
        long seconds = (endTimeMs - GameManager.Instance.GetServerTimeStamp()) / 1000;
        SecondsLeft = (int)seconds;
        Stop();
        if (seconds <= 0)
        {
            HudText.Set(Text, string.Empty);
            return;
        }

        HudText.Set(Text, HudText.Countdown(seconds));
        Start();
    }

    /// <summary>One second less.</summary>
    public void Tick()
    {
        // Counting halts at 0, while the listener stays registered until the next Stop.
        if (SecondsLeft >= 1)
        {
            SecondsLeft--;
            HudText.Set(Text, HudText.Countdown(SecondsLeft));
        }
    }

    public void Bind()
    {
        GlobalEvent.OnSetTaskWidgetShow.AddListener(_onEntryEctype);
        GlobalEvent.OnFreshExitTime.AddListener(_onFreshExitTime);
    }

    /// <summary>Hears no more instance times and stops the countdown.</summary>
    public void Unbind()
    {
        GlobalEvent.OnSetTaskWidgetShow.RemoveListener(_onEntryEctype);
        GlobalEvent.OnFreshExitTime.RemoveListener(_onFreshExitTime);
        Stop();
    }

    private void Stop()
    {
        if (_ticking)
        {
            MonoHelper.RemoveSecTimeUpdateListener(_onTick, E_ModuleType.CommonBusiness);
        }

        _ticking = false;
    }

    /// <summary>
    /// Does not check _ticking itself, so callers run Stop first to keep to a single registration.
    /// </summary>
    private void Start()
    {
        MonoHelper.AddSecTimeUpdateListener(_onTick, E_ModuleType.CommonBusiness);
        _ticking = true;
    }
}
