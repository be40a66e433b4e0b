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

    // A released cache must let go of the process-wide role event, or every cache ever made stays alive and reloads.
    [Fact]
    public void A_released_cache_no_longer_follows_the_role()
    {
        var released = new PlayerLocalCache();
        released.Create(null);
        released.Release();

        EnterRole(1001);

        Assert.Equal((0ul, ""), (released.playerRoleId, released.NOTICE));
    }
}
