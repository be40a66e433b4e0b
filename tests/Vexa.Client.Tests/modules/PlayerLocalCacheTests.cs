using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using VexaProject.Module;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.Modules;

/// <summary>The once-a-day notice marks of a role, kept on the device.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlayerLocalCacheTests : IDisposable
{
    // The caches made here keep listening to the role event after their release; the scope takes them off again.
    private readonly GlobalEventScope _events = new();
    private readonly DataFolderScope _folder = new();
    private readonly ManagerBed _bed = new();
    private readonly PlayerLocalCache _cache = new();

    public PlayerLocalCacheTests()
    {
        SaveManager.Instance.Init("Vexas/");
        _cache.Create(null);
    }

    public void Dispose()
    {
        _cache.Release();
        UserManager.Instance.Clear();
        _bed.Dispose();
        _folder.Dispose();
        _events.Dispose();
    }

    private void EnterRole(ulong roleId)
    {
        UserManager.Instance.UpdateMainUserData(new UserData { playerRoleId = roleId });
        GlobalEvent.OnRoleCreateComplete.Invoke(null);
    }

    [Fact]
    public void A_notice_acknowledged_today_waits_for_the_next_day_and_is_kept_for_the_role()
    {
        EnterRole(1001);
        _cache.SaveNotice("mail");
        var today = _cache.HasNotice("mail");
        EnterRole(1001);
        var reloaded = _cache.HasNotice("mail");
        _bed.Clock.UtcNow += TimeSpan.FromDays(1);

        Assert.False(today);
        Assert.False(reloaded);
        Assert.True(_cache.HasNotice("mail"));
    }

    [Fact]
    public void Another_role_without_marks_starts_with_none()
    {
        EnterRole(1001);
        _cache.SaveNotice("mail");

        EnterRole(1002);

        Assert.True(_cache.HasNotice("mail"));
        Assert.Equal((1002ul, "today_notice_1002"), (_cache.playerRoleId, _cache.NOTICE));
    }

    // Only the day of the year is kept: the same day of the next year reads as acknowledged again.
    [Fact]
    public void A_mark_of_today_reads_as_today_again_a_year_later()
    {
        _bed.Clock.UtcNow = new DateTime(2026, 3, 3, 12, 0, 0, DateTimeKind.Utc);
        EnterRole(1001);
        _cache.SaveNotice("mail");
        _bed.Clock.UtcNow = new DateTime(2027, 3, 3, 12, 0, 0, DateTimeKind.Utc);

        Assert.False(_cache.HasNotice("mail"));
    }

    // The cache lives for the whole run: a release, which a script may send, leaves it following the role.
    [Fact]
    public void A_released_cache_still_loads_the_marks_of_the_next_role()
    {
        EnterRole(1001);
        _cache.SaveNotice("mail");
        EnterRole(1002);
        _cache.Release();

        EnterRole(1001);

        Assert.Equal((1001ul, "today_notice_1001"), (_cache.playerRoleId, _cache.NOTICE));
        Assert.False(_cache.HasNotice("mail"));
    }
}
