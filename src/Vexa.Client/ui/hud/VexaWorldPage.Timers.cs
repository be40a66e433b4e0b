/*
 * Drives the page's per-second countdowns and the buttons that depend on time, payment state or
 * boss rewards. BindTimers subscribes the stored delegates to global events and network messages,
 * and UnbindTimers removes them along with whichever second ticks are registered. Two ticks run
 * independently: the activity refresh, registered when the first activity times arrive and flagged
 * by isAddUpdate, and the instance countdown, flagged by _secondCountdown. Times are compared
 * against the server timestamp, which is in milliseconds and is divided by 1000 wherever seconds
 * are needed. Reward notices switch on a button that the matching clear event switches off again.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>The page's countdowns and badges: the timed-activity entries, the instance countdown, the shop buttons and the boss rewards.</summary>
public partial class VexaWorldPage
{
    private const string CountdownFormat = "%mm:%ss";
    private const int GreyOpenLabel = 0;

    // A day of first-charge rewards starts at 05:00.
    private const long RewardDayStartSeconds = 18000;

    /// <summary>
    /// Used for map type 9 in place of the time left until the instance's end time.
    /// </summary>
    private const int WantedTaskSeconds = 600;

    /// <summary>
    /// The delegates are held in readonly fields so that UnbindTimers hands back the same instances
    /// that BindTimers and the tick registrations passed in.
    /// </summary>
    private readonly VexaBaseDelegate _onEventTimeUpdate;
    private readonly VexaBaseDelegate _onSecTimeUpdate;
    private readonly Action<object?[]> _onSetEventTime;
    private readonly Action<bool> _onEntryEctype;
    private readonly Action<long> _onFreshExitTime;
    private readonly Action<bool> _onRefeshShopBtn;
    private readonly Action<bool> _onClearGveReward;
    private readonly Action<bool> _onClearGngReward;
    private readonly MessageHandle _onGveReward;
    private readonly MessageHandle _onGngPersonReward;
    private readonly MessageHandle _onGngGuildReward;
    /// <summary>
    /// True while _onSecTimeUpdate is registered; StartSecondCountdown sets it and
    /// StopSecondCountdown clears it, so a removal happens only after a registration.
    /// </summary>
    private bool _secondCountdown;

    /// <summary>The five timed-activity entries, in the order the per-second refresh visits them: GVE, GNG, Party, Wild, PVP.</summary>
    public HudActivityEntry GVE { get; } = new(1, (int)SystemOpenType.PlayModeGVE);
    /// <summary>
    /// The first argument is the kind number that EntryOfKind maps back to this entry, so the two
    /// must change together. It does not give the refresh order.
    /// </summary>
    public HudActivityEntry GNG { get; } = new(2, (int)SystemOpenType.GuildNoonActiv);
    public HudActivityEntry PVP { get; } = new(3, (int)SystemOpenType.BattleField);
    public HudActivityEntry Wild { get; } = new(4, (int)SystemOpenType.FieldBoss);
    public HudActivityEntry Party { get; } = new(5, (int)SystemOpenType.Guild);

    /// <summary>The per-second activity refresh is registered.</summary>
    public bool isAddUpdate { get; private set; }

    /// <summary>Seconds left in the instance.</summary>
    public int EctypeLimtTime { get; private set; }

    /// <summary>
    /// May be null, in which case SetText skips the write while the countdown itself goes on.
    /// </summary>
    public Label? m_Ectype_Time { get; set; }

    public SceneObject? ectypeBagBtn { get; set; }
    public SceneObject? gveBossRewardBtn { get; set; }
    public SceneObject? gngBossRewardBtn { get; set; }
    public SceneObject? go_BtnShop { get; set; }
    public SceneObject? go_BtnShop_shop { get; set; }
    public SceneObject? go_BtnShop_charge { get; set; }
    public SceneObject? go_BtnFirstCharge2 { get; set; }
    public SceneObject? go_BtnFirstCharge3 { get; set; }

    /// <summary>
    /// Holds the in-rank notices that carried a reward, in order of arrival, until
    /// OnClearGVEBossReward empties the list.
    /// </summary>
    public List<GVEBossRewardNtf> GVEBossRewards { get; } = [];

    /// <summary>
    /// Cleared together with the guild notice by OnClearGNGBossReward, because both share one
    /// button.
    /// </summary>
    public GNGPersonRewardNtf? GNGPersonRewardNtf { get; private set; }

    public GNGGuildRewardNtf? GNGGuildRewardNtf { get; private set; }

    /// <summary>
    /// PVP has to stay last: OnEventTimeUpdate returns when PVP has no time label, which would cut
    /// off entries placed after it.
    /// </summary>
    private IEnumerable<HudActivityEntry> RefreshOrder() => [GVE, GNG, Party, Wild, PVP];

    private HudActivityEntry? EntryOfKind(int kind) => kind switch
    {
        1 => GVE,
        2 => GNG,
        3 => PVP,
        4 => Wild,
        5 => Party,
        _ => null,
    };

    /// <summary>An activity's times arrived: the entry keeps them and takes its title; the per-second refresh starts once.</summary>
    public void OnSetEventTime(int kind, int jumpIndex, long open, long close, long unused)
    {
        // An unknown kind stores nothing, but the refresh below is still started.
        if (EntryOfKind(kind) is { } entry)
        {
            entry.JumpIndex = jumpIndex;
            entry.OpenTime = open;
            entry.CloseTime = close;
            if (entry.Title is not null)
            {
                // A kind without a row in the play data gets an empty title instead of keeping the
                // previous one.
                entry.Title.Value = LocalDataManager.Instance.GetRecyclePlayDataCell(kind)?.PlayName ?? string.Empty;
            }
        }

        // Times arrive once per activity and may arrive again, so the flag keeps the listener to
        // one registration until UnbindTimers resets it.
        if (!isAddUpdate)
        {
            isAddUpdate = true;
            MonoHelper.AddSecTimeUpdateListener(_onEventTimeUpdate, E_ModuleType.CommonBusiness);
        }
    }

    /// <summary>Once a second: each entry shows its countdown while its activity has not closed and its system is open.</summary>
    public void OnEventTimeUpdate()
    {
        // Converted to whole seconds, the unit in which OpenTime and CloseTime are compared.
        long now = GameManager.Instance.GetServerTimeStamp() / 1000;
        foreach (var entry in RefreshOrder())
        {
            // With a close time of 1000 the entry is still handled at 999, where one second is
            // left, and is hidden from 1000 on.
            if (entry.CloseTime - now < 1)
            {
                entry.Root?.SetActive(false);
                continue;
            }

            // Without a time label there is nothing to write, so the entry's root keeps whatever
            // visibility it had.
            if (entry.Time is not { } text)
            {
                if (entry == PVP)
                {
                    // PVP is the last entry visited, so leaving the method here skips no other
                    // entry.
                    return;
                }

                continue;
            }

            if (!SystemOpenManager.Instance.SystemIsOpen(entry.SystemType))
            {
                entry.Root?.SetActive(false);
                continue;
            }

            entry.Root?.SetActive(true);
            if (entry.Root?.GetComponent<LayoutElement>() is { } layout)
            {
                // Gives PreferredHeight a slightly different value on each pass. The additions
                // accumulate, to about 0.36 after an hour of refreshing.
                layout.PreferredHeight += 0.0001f;
            }

            text.Value = ActivityText(entry, now);
        }
    }

    /// <summary>The time text of an entry: GVE counts to the second, the others one second less; PvP shows the sign-up state.</summary>
    public string ActivityText(HudActivityEntry entry, long now)
    {
        // The lead shifts both opening and closing. With an open time of 1000 and now at 999, GVE
        // has toOpen 1 and still reads as opening soon, while the others have 0 and already count
        // as open. With a close time of 1000 and now at 990, GVE shows 10 seconds and the others
        // 9.
        long lead = entry == GVE ? 0 : 1;
        long toOpen = entry.OpenTime - now - lead;
        long left = entry.CloseTime - now - lead;
        var language = LanguageManager.Instance;
        if (entry == PVP)
        {
            // Before opening, PvP counts down to the start whatever the sign-up status; the status
            // matters only once it is open.
            if (toOpen >= 1)
            {
                return "<color=#CFBCA6>" + Countdown(toOpen) + " " + language.GetLanguageByKey("NotSignedUp") + "</color>";
            }

            return PVPSignUpStatus > 0
                ? Countdown(left) + " " + language.GetLanguageByKey("BeOpenTo")
                : "<color=#CFBCA6>" + Countdown(left) + " " + language.GetLanguageByKey("NotSignedUp") + "</color>";
        }

        // Unlike PvP, these entries show no countdown before opening, only the coloured notice.
        return toOpen < 1
            ? Countdown(left) + " " + language.GetLanguageByKey("BeOpenTo")
            : "<color=#CFBCA6>" + language.GetLanguageByKey("OpenSoon") + "</color>";
    }

    /// <summary>The instance's countdown starts when an instance's task widget shows; a world space ends it.</summary>
    public void OnEntryEctype(bool show)
    {
        int type = (int)GameManager.Instance.GetCurMapType();
        // Stopping and zeroing come before every early return, so no path leaves the previous
        // instance's countdown running.
        StopSecondCountdown();
        EctypeLimtTime = 0;
        if (show)
        {
            // A true flag only closes the instance bag and leaves the countdown stopped; the
            // countdown is set up when the flag is false.
            ectypeBagBtn?.SetActive(false);
            GlobalEvent.OnOpenEctypeBag.Invoke(false);
            return;
        }

        // Without an end time nothing starts, not even for map type 9, whose length is fixed. The
        // label keeps its text, since it is emptied only further down.
        if (GameManager.Instance.GetEctypeEndTime() is not { } endTime)
        {
            return;
        }

        long serverMs = GameManager.Instance.GetServerTimeStamp();
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "副本时间  结束时间{0}  当前服务器时间 ={1}  剩余时间{2}",
            endTime, serverMs, (endTime - serverMs) / 1000));
        // Emptied first, so that an expired instance or a map type without a countdown shows no
        // leftover time.
        SetText(m_Ectype_Time, string.Empty);
        long seconds;
        switch (type)
        {
            case 2 or 3 or 4 or 6 or 7 or 8 or 10 or 11 or 12 or 13:
                // Both times are in milliseconds and the division drops the fraction: an end time
                // of 90500 at server time 30000 gives 60 seconds.
                seconds = (endTime - serverMs) / 1000;
                if (seconds < 1)
                {
                    return;
                }

                break;
            case 9:
                seconds = WantedTaskSeconds;
                break;
            default:
                return;
        }

        EctypeLimtTime = (int)seconds;
        SetText(m_Ectype_Time, Countdown(seconds));
        StartSecondCountdown();
    }

    /// <summary>A new end time for the instance.</summary>
    public void SetEctypeLimtTime(long endTimeMs)
    {
        long seconds = (endTimeMs - GameManager.Instance.GetServerTimeStamp()) / 1000;
        // Clamped so that an end time already past stores 0, which makes OnSecTimeUpdate idle even
        // if its tick is still registered. In that case the label keeps its last text.
        EctypeLimtTime = (int)Math.Max(seconds, 0);
        if (seconds <= 0)
        {
            return;
        }

        SetText(m_Ectype_Time, Countdown(seconds));
        // Stopped before starting because StartSecondCountdown does not check for a running tick.
        StopSecondCountdown();
        StartSecondCountdown();
    }

    /// <summary>
    /// Counts down locally between end times from the server. The step from 1 to 0 is still
    /// written; after that the tick does nothing until StopSecondCountdown removes it.
    /// </summary>
    public void OnSecTimeUpdate()
    {
        if (EctypeLimtTime >= 1)
        {
            EctypeLimtTime--;
            SetText(m_Ectype_Time, Countdown(EctypeLimtTime));
        }
    }

    /// <summary>The shop and first-charge buttons follow the pay switch and the first-charge record; a reward day starts at 05:00.</summary>
    public void OnRefeshShopBtn(bool unused)
    {
        var game = GameManager.Instance;
        if (!game.IsUnLockPayFunction())
        {
            go_BtnShop?.SetActive(false);
            go_BtnFirstCharge3?.SetActive(false);
            go_BtnFirstCharge2?.SetActive(false);
            return;
        }

        // With no record yet, the buttons are left exactly as they are.
        if (game.FirstPaySignInfo is not { } record)
        {
            return;
        }

        // More than two rewards taken means the first-charge offer is used up, so all three
        // buttons go.
        if (record.GetFirstPayAwardNum > 2)
        {
            go_BtnFirstCharge2?.SetActive(false);
            go_BtnShop?.SetActive(false);
            go_BtnFirstCharge3?.SetActive(false);
            return;
        }

        if (record.HaveFirstPayAct)
        {
            go_BtnShop?.SetActive(false);
            go_BtnFirstCharge3?.SetActive(true);
            // The third button stays up for the whole claiming period, while this one shows only
            // if no reward was taken in the current reward day. The server time is reduced to
            // seconds to match the record.
            go_BtnFirstCharge2?.SetActive(IsNewRewardDay(game.GetServerTimeStamp() / 1000, record.LastGetFirstPayAwardTime));
            return;
        }

        go_BtnShop_shop?.SetActive(false);
        go_BtnShop_charge?.SetActive(true);
        go_BtnShop?.SetActive(true);
        go_BtnFirstCharge3?.SetActive(false);
        go_BtnFirstCharge2?.SetActive(false);
    }

    /// <summary>
    /// Whether a reward taken at <paramref name="lastTaken"/> lies on an earlier reward day than <paramref name="now"/>
    /// (Unix seconds, local time). Whole dates are compared, so the same day of another month is another day.
    /// </summary>
    public static bool IsNewRewardDay(long now, long lastTaken) => lastTaken == 0 || RewardDay(now) != RewardDay(lastTaken);

    public void OnBtnClickFirstCharge() => UIManager.Instance.OpenWidgetAsync("Shop/FirstPayWidget", arg: 0);

    public void OnBtnClickActivity()
    {
        var game = GameManager.Instance;
        if (!game.IsUnLockPayFunction())
        {
            UIManager.Instance.OpenWidgetAsync("Shop/BattlePassWidget", arg: new object?[] { 1, 1 });
            return;
        }

        // A missing record counts as all taken and leads to the moon card, whereas OnRefeshShopBtn
        // makes no change in that case.
        bool allTaken = game.FirstPaySignInfo is not { } record || record.GetFirstPayAwardNum > 2;
        UIManager.Instance.OpenWidgetAsync(allTaken ? "Shop/MoonCardWidget" : "Shop/FirstPayWidget", arg: 0);
    }

    public void OnGVEBossRewardNtf(MessageHandleData data)
    {
        if (data.data is not GVEBossRewardNtf notice)
        {
            return;
        }

        // A monster without a data row leaves the name empty, and the messages are shown all the
        // same.
        string boss = LocalDataManager.Instance.GetMonsterDataCell(notice.Index)?.Name ?? string.Empty;
        switch (notice.State)
        {
            case BossRewardState.BrsInRank:
                // A null or empty reward fails this test, so the notice is not kept and the button
                // stays as it was; the map check below runs either way.
                if (notice.Reward?.Data.Count > 0)
                {
                    GVEBossRewards.Add(notice);
                    gveBossRewardBtn?.SetActive(true);
                }

                int map = GameManager.Instance.GetCurMapId();
                foreach (var rewardMap in notice.Maps)
                {
                    // The rank message appears only to a player standing on one of the notice's
                    // maps, once for each matching entry.
                    if (rewardMap == map)
                    {
                        Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_GVE_01, boss, notice.Rank);
                    }
                }

                break;
            case BossRewardState.BrsOutRank:
                Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_GVE_02, boss, notice.Rank);
                break;
            case BossRewardState.BrsOutHurt:
                Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_GVE_03, boss);
                break;
            case BossRewardState.BrsNoGuild:
                Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_GVE_04, boss);
                break;
        }
    }

    public void OnClearGVEBossReward(bool unused)
    {
        GVEBossRewards.Clear();
        gveBossRewardBtn?.SetActive(false);
    }

    public void OnClearGNGBossReward(bool unused)
    {
        GNGPersonRewardNtf = null;
        GNGGuildRewardNtf = null;
        gngBossRewardBtn?.SetActive(false);
    }

    /// <summary>
    /// Shifting back five hours before taking the local date moves the day boundary from midnight
    /// to 05:00: 04:59 on the 2nd becomes 23:59 on the 1st, and 05:00 becomes 00:00 on the 2nd.
    /// </summary>
    private static DateTime RewardDay(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds - RewardDayStartSeconds), TimeUtils.Clock.LocalTimeZone).Date;

    private static string Countdown(long seconds) => TimeUtils.GetTimeString(CountdownFormat, seconds);

    /// <summary>
    /// Callers must call StopSecondCountdown first, as OnEntryEctype and SetEctypeLimtTime do,
    /// since this registers without looking at the flag.
    /// </summary>
    private void StartSecondCountdown()
    {
        MonoHelper.AddSecTimeUpdateListener(_onSecTimeUpdate, E_ModuleType.CommonBusiness);
        _secondCountdown = true;
    }

    private void StopSecondCountdown()
    {
        if (_secondCountdown)
        {
            MonoHelper.RemoveSecTimeUpdateListener(_onSecTimeUpdate, E_ModuleType.CommonBusiness);
            _secondCountdown = false;
        }
    }

    /// <summary>
    /// Neither second tick is registered here; each waits for its own data. Every subscription
    /// added here needs its counterpart in UnbindTimers.
    /// </summary>
    private void BindTimers()
    {
        GlobalEvent.OnSetEventTime.AddListener(_onSetEventTime);
        GlobalEvent.OnSetTaskWidgetShow.AddListener(_onEntryEctype);
        GlobalEvent.OnFreshExitTime.AddListener(_onFreshExitTime);
        GlobalEvent.OnRefeshShopBtn.AddListener(_onRefeshShopBtn);
        GlobalEvent.OnClearGVEBossReward.AddListener(_onClearGveReward);
        GlobalEvent.OnClearGNGBossReward.AddListener(_onClearGngReward);
        var net = NetworkManager.Instance;
        net.OnDirectMessage(MsgIDEnum.GVEBossRewardNtfID, _onGveReward, this);
        net.OnDirectMessage(MsgIDEnum.GNGPersonRewardNtfID, _onGngPersonReward, this);
        net.OnDirectMessage(MsgIDEnum.GNGGuildRewardNtfID, _onGngGuildReward, this);
    }

    private void UnbindTimers()
    {
        GlobalEvent.OnSetEventTime.RemoveListener(_onSetEventTime);
        GlobalEvent.OnSetTaskWidgetShow.RemoveListener(_onEntryEctype);
        GlobalEvent.OnFreshExitTime.RemoveListener(_onFreshExitTime);
        GlobalEvent.OnRefeshShopBtn.RemoveListener(_onRefeshShopBtn);
        GlobalEvent.OnClearGVEBossReward.RemoveListener(_onClearGveReward);
        GlobalEvent.OnClearGNGBossReward.RemoveListener(_onClearGngReward);
        var net = NetworkManager.Instance;
        net.OffDirectMessage(MsgIDEnum.GVEBossRewardNtfID, _onGveReward, this);
        net.OffDirectMessage(MsgIDEnum.GNGPersonRewardNtfID, _onGngPersonReward, this);
        net.OffDirectMessage(MsgIDEnum.GNGGuildRewardNtfID, _onGngGuildReward, this);
        // Resetting the flag lets the next OnSetEventTime register the refresh again after the
        // page is bound anew.
        if (isAddUpdate)
        {
            MonoHelper.RemoveSecTimeUpdateListener(_onEventTimeUpdate, E_ModuleType.CommonBusiness);
            isAddUpdate = false;
        }

        StopSecondCountdown();
    }

    // Event arguments arrive boxed; a missing or foreign one counts as 0.
    private static T Arg<T>(object?[] args, int index)
        where T : struct
    {
        // An index past the end, a null and an object that cannot be converted all end here
        // without a log entry.
        if (index >= args.Length || args[index] is not IConvertible value)
        {
            return default;
        }

        try
        {
            // Converts between number types and from numeric text, so the string "12" read as int
            // gives 12. Text such as "x", or a long too large for int, throws and becomes 0 with a
            // warning.
            return (T)value.ToType(typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            Debuger.LogWarning(LOG_TAG + " event argument " + index + " is not a number: " + e.GetType().Name);
            return default;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }
}
