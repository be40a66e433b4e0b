using SGF.Time;
using Vexa.Client.Framework;
using VexaProject.Service.User;

namespace VexaProject.Module;

/// <summary>
/// The player's local cache (module 9): per role and on the device, the server day each once-a-day notice was last
/// acknowledged, so that a notice is offered at most once a day.
/// </summary>
public sealed class PlayerLocalCache : BusinessModule
{
    private const string NoticeKey = "today_notice";

    private readonly Action<object?> _onRoleCreated;

    public PlayerLocalCache() => _onRoleCreated = _ => LoadRoleNotices();

    /// <summary>The role whose marks are kept; 0 until the first role is created.</summary>
    public ulong playerRoleId { get; private set; }

    /// <summary>The save file of the current role's marks; empty before the first role.</summary>
    public string NOTICE { get; private set; } = string.Empty;

    public TodayNoticeInfo? todayNotice { get; private set; }

    public override void Create(object? args)
    {
        base.Create(args);
        GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreated);
    }

    // The cache lives for the whole run: a release (a script may send one) keeps the role's marks and keeps
    // following the role, so later roles still get their own marks.
    public override void Release()
    {
    }

    /// <summary>Whether the notice may show today: it was not acknowledged on this server day of the year.</summary>
    public bool HasNotice(string key) =>
        todayNotice?.Maps.TryGetValue(key, out int day) != true || day != TimeUtils.ServerNow.DayOfYear;

    /// <summary>Marks the notice acknowledged today; a second mark on one day writes nothing.</summary>
    public void SaveNotice(string key)
    {
        todayNotice ??= new TodayNoticeInfo();
        int today = TimeUtils.ServerNow.DayOfYear;
        if (todayNotice.Maps.TryGetValue(key, out int day) && day == today)
        {
            return;
        }

        todayNotice.Maps[key] = today;
        Save(NoticeKey, todayNotice, NOTICE);
    }

    // The marks belong to the role: a role without saved marks starts with none.
    private void LoadRoleNotices()
    {
        playerRoleId = UserManager.Instance.MainUserData?.playerRoleId ?? 0;
        NOTICE = RoleNoticeFile.Of(playerRoleId);
        todayNotice = KeyExists(NoticeKey, NOTICE) ? Load<TodayNoticeInfo>(NoticeKey, NOTICE) : null;
    }
}
