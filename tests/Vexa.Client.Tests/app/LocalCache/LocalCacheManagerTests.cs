using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.LocalCache;

namespace Vexa.Client.Tests.App.LocalCache;

/// <summary>
/// The key-value caches and the typed records as the device keeps them: keys that carry the SDK user and the role,
/// saves scheduled by policy (one per pending change set), and role records read from the role's own folder.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class LocalCacheManagerTests : IDisposable
{
    private readonly DataFolderScope _data = new();
    private readonly HeadlessHost _host = new();

    public LocalCacheManagerTests()
    {
        Singletons.Forget<LocalCacheManager>();
        LocalCacheManager.Instance.Init();
    }

    public void Dispose()
    {
        // A new cache waits for the saves under way, so none outlives the folder.
        _ = new BaseCache(CacheType.Immediately);
        Singletons.Forget<LocalCacheManager>();
        _host.Dispose();
        _data.Dispose();
    }

    private static LocalCacheManager Caches => LocalCacheManager.Instance;

    [Fact]
    public void Without_an_initialised_sdk_or_a_role_a_key_takes_two_underscores_and_nothing_else()
    {
        Caches.SetValueType("PrivacyCheck", "consent", CacheType.Normal);

        Assert.Equal("PrivacyCheck__", Caches.FormatKey("PrivacyCheck"));
        Assert.Equal(["PrivacyCheck__"], Caches.NormalCache!.Caches.Keys);
    }

    // Keeping the 10th to the 19th on the 1st (a prefix test) would hand last month's value of the 15th back as
    // this month's when the player next starts on a 15th; the day is compared as a whole key part instead.
    [Fact]
    public void A_start_up_on_the_first_purges_the_value_of_the_fifteenth_so_no_later_fifteenth_reads_it_back()
    {
        using var scope = new Vexa.Client.Tests.Framework.Time.TimeScope(0);
        scope.Clock.UtcNow = new DateTimeOffset(2027, 1, 15, 9, 0, 0, TimeSpan.Zero);
        Caches.SetDayValue("gift", "taken");
        _host.RunFrames(2);

        scope.Clock.UtcNow = new DateTimeOffset(2027, 2, 1, 9, 0, 0, TimeSpan.Zero);
        Singletons.Forget<LocalCacheManager>();
        LocalCacheManager.Instance.Init();
        scope.Clock.UtcNow = new DateTimeOffset(2027, 2, 15, 9, 0, 0, TimeSpan.Zero);

        Assert.Null(Caches.GetDayValue("gift"));
    }

    [Fact]
    public void An_equal_value_schedules_no_save_while_a_reference_write_always_does()
    {
        var normal = Caches.NormalCache!;
        Caches.SetValueType("switch", 1, CacheType.Normal);
        var pendingAfterFirst = normal.IsDirty;
        _host.RunFrames(2);
        var pendingAfterSave = normal.IsDirty;

        Caches.SetValueType("switch", 1, CacheType.Normal);
        var pendingForEqualValue = normal.IsDirty;
        Caches.SetRefrenceType("switch", 1, CacheType.Normal);

        Assert.Equal((true, false, false), (pendingAfterFirst, pendingAfterSave, pendingForEqualValue));
        Assert.True(normal.IsDirty);
    }

    [Fact]
    public void Ten_changes_to_the_delayed_cache_within_its_delay_go_out_in_one_save_holding_all_ten()
    {
        var delayed = Caches.DelayCache!;
        for (var i = 0; i < 10; i++)
        {
            Caches.SetValueType("k" + i, i, CacheType.Delay);
            _host.Step(0.005f);
        }

        var pendingBeforeDelay = delayed.IsDirty;
        _host.Step(0.1f);

        Assert.True(pendingBeforeDelay);
        Assert.False(delayed.IsDirty);
        var stored = new BaseCache(CacheType.Delay);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => Caches.FormatKey("k" + i)).Order(), stored.Caches.Keys.Order());
    }

    [Fact]
    public void A_scene_play_asked_with_a_default_stores_that_default()
    {
        VexaProject.Service.LocalCache.LocalCache.Init();

        var status = VexaProject.Service.LocalCache.LocalCache.GetScenePlaysStatusData().GetScenePlayStatus(41, true);
        VexaProject.Service.LocalCache.LocalCache.Init();

        Assert.True(status);
        Assert.True(VexaProject.Service.LocalCache.LocalCache.GetScenePlaysStatusData().ScenePlaysStatus[41]);
    }

    [Fact]
    public void A_role_that_logs_in_again_after_another_reads_its_partners_from_its_own_folder()
    {
        VexaProject.Service.LocalCache.LocalCache.RoleCreate(7);
        VexaProject.Service.LocalCache.LocalCache.GetPartnerRedPointData()!.AddPartner(3001);

        VexaProject.Service.LocalCache.LocalCache.RoleCreate(9);
        var otherRoleSees = VexaProject.Service.LocalCache.LocalCache.GetPartnerRedPointData()!.IsNewPartner(3001);
        VexaProject.Service.LocalCache.LocalCache.RoleCreate(7);

        Assert.False(otherRoleSees);
        Assert.Equal("LocalCache_Role_7", VexaProject.Service.LocalCache.LocalCache.FileNameRole);
        Assert.True(VexaProject.Service.LocalCache.LocalCache.GetPartnerRedPointData()!.IsNewPartner(3001));
    }
}
