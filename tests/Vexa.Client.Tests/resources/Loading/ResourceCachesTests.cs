/*
 * Checks how ResourceCaches trims, clears and counts uses in its high, middle and low caches.
 * Tests put entries straight into the caches, call one operation, and then compare what is left
 * with the releases counted by the hand-driven loader. Time is a constant, and the two engine
 * actions, collecting garbage and unloading unused assets, are replaced by counters. Middle
 * entries are trimmed by idleness and then use count, low ones by recency and idleness.
 */
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class ResourceCachesTests
{
    /// <summary>
    /// An entry last used at 0 is 5000 s old, past both the 1200 s and the 600 s idle limits, and
    /// one last used at Now has age 0.
    /// </summary>
    private const float Now = 5000f;
    private readonly ManualAssetLoader _loader = new();
    /// <summary>
    /// The low recency list refers to its entries weakly, so this list keeps them from being
    /// collected in the middle of a test.
    /// </summary>
    private readonly List<SharedResource> _keptAlive = [];
    private int _collections;
    private int _unloads;

    private ResourceCaches NewCaches() => new(() => Now, () => _collections++, () => _unloads++);

    /// <summary>
    /// A new entry already counts one use, so the loop starts at 1 and uses: 3 adds two more. A low
    /// entry also gets its address as the last argument, and the other classes get an empty one.
    /// </summary>
    private SharedResource Entry(string address, float lastAccess, int uses = 1, ResourcePriority priority = ResourcePriority.Middle)
    {
        var entry = new SharedResource(_loader, new TextAsset(address, address), lastAccess, priority, priority == ResourcePriority.Low ? address : "");
        for (int i = 1; i < uses; i++)
        {
            entry.ActiveAddReferenceCount();
        }

        _keptAlive.Add(entry);
        return entry;
    }

    // Middle cache of `total` entries, the first `idle` of them unused for longer than 1200 s; use counts 1..total.
    [Theory]
    [InlineData(600, 600, 600, 0, false)]
    [InlineData(700, 250, 400, 250, false)]
    [InlineData(700, 350, 400, 300, false)]
    [InlineData(700, 0, 400, 0, false)]
    [InlineData(1300, 0, 400, 0, true)]
    public void The_middle_trim_cuts_to_four_hundred_idle_and_least_used_first(int total, int idle, int remaining, int idleRemoved, bool collects)
    {
        // The trim starts above 600 and stops at 400. Of 700 entries, 300 must go: with 250 idle,
        // 50 busy ones go too, and with 350 idle, 50 idle ones stay. Removing 900 of 1300 also
        // asks for a garbage collection, while removing 300 does not.
        var caches = NewCaches();
        for (int i = 0; i < total; i++)
        {
            // Use counts fall as the index rises, so index 0 is the most used. With 350 idle
            // entries, indexes 50 to 349 go and 0 to 49 stay.
            caches.s_MiddleResourceCache[$"ui/{i}"] = Entry($"ui/{i}", i < idle ? 0f : Now, uses: total - i);
        }

        caches.CheckMiddleResourceCache(Now);

        Assert.Equal(remaining, caches.s_MiddleResourceCache.Count);
        Assert.Equal(idleRemoved, Enumerable.Range(0, idle).Count(i => !caches.s_MiddleResourceCache.ContainsKey($"ui/{i}")));
        Assert.Equal(total - remaining, _loader.TotalReleases);
        Assert.Equal(collects, _collections > 0);
        // Idle entries go least used first, so those kept are the most used (the lowest indexes).
        Assert.All(Enumerable.Range(0, idle - idleRemoved), i => Assert.True(caches.s_MiddleResourceCache.ContainsKey($"ui/{i}")));
    }

    [Fact]
    public void The_middle_trim_removes_the_least_used_busy_entries_after_the_idle_ones()
    {
        var caches = NewCaches();
        for (int i = 0; i < 700; i++)
        {
            // Here use counts rise with the index. The 250 idle entries go first, and the other 50
            // removals take the least used busy ones, indexes 250 to 299.
            caches.s_MiddleResourceCache[$"ui/{i}"] = Entry($"ui/{i}", i < 250 ? 0f : Now, uses: i + 1);
        }

        caches.CheckMiddleResourceCache(Now);

        Assert.All(Enumerable.Range(250, 50), i => Assert.False(caches.s_MiddleResourceCache.ContainsKey($"ui/{i}")));
        Assert.All(Enumerable.Range(300, 400), i => Assert.True(caches.s_MiddleResourceCache.ContainsKey($"ui/{i}")));
    }

    // Low index of `total` addresses, the `idle` least recent unused for longer than 600 s.
    [Theory]
    [InlineData(660, 660, 0, false)]
    [InlineData(661, 100, 61, false)]
    [InlineData(700, 0, 0, false)]
    [InlineData(800, 800, 200, true)]
    public void The_low_trim_releases_idle_entries_from_the_least_recent_end(int total, int idle, int released, bool collects)
    {
        // Nothing happens up to 660 entries; from 661 the trim cuts towards 600, so 61 go. It
        // takes idle entries only: 700 busy ones all stay, although they are over the target.
        // Releasing 200 asks for a collection and releasing 61 does not.
        var caches = NewCaches();
        for (int i = 0; i < total; i++)
        {
            // AddLow fills both the dictionary and the recency list, which must stay the same
            // size. Adding in index order makes index 0 the least recent.
            caches.AddLow($"effects/{i}", Entry($"effects/{i}", i < idle ? 0f : Now, priority: ResourcePriority.Low));
        }

        caches.CheckLowerResourceCache(Now);

        Assert.Equal(released, _loader.TotalReleases);
        Assert.Equal(total - released, caches.s_LowResourceCache.Count);
        Assert.Equal(total - released, caches.m_LowPriorityResourcesLinked.Count);
        Assert.All(Enumerable.Range(0, released), i => Assert.False(caches.s_LowResourceCache.ContainsKey($"effects/{i}")));
        Assert.Equal(collects, _collections > 0);
    }

    [Fact]
    public void Timed_trims_share_one_interval_and_the_direct_trim_ignores_it()
    {
        var caches = NewCaches();
        for (int i = 0; i < 700; i++)
        {
            caches.AddLow($"effects/{i}", Entry($"effects/{i}", 0f, priority: ResourcePriority.Low));
        }

        caches.CheckMiddleResourceCache(100f);

        caches.CheckLowerResourceCache(100.5f);
        Assert.Equal(0, _loader.TotalReleases);

        // The entries were last used at time 0, so all 700 are idle, and the trim releases the 100
        // above its target of 600.
        caches.GCResourceCache(ResourcePriority.Low);
        Assert.Equal(100, _loader.TotalReleases);
    }

    [Fact]
    public void Clearing_releases_the_asset_once_and_a_second_clear_only_lowers_the_count()
    {
        var entry = Entry("ui/a", Now, uses: 3);
        // The entry drops its reference when it is cleared, so the asset is taken first to look up
        // its release count later.
        var asset = entry.resource!;

        entry.ActiveClearReferenceCount();
        Assert.Equal(0, entry.referenceCount);
        entry.ActiveClearReferenceCount();

        // The first clear takes the count from 3 to 0 and releases the asset. The second finds no
        // asset left, so the count falls below zero without a second release.
        Assert.Equal(-1, entry.referenceCount);
        Assert.Equal(1, _loader.ReleaseCount(asset));
        Assert.Null(entry.resource);
        Assert.True(entry.IsActiveRelease);
    }

    /// <summary>
    /// With two uses the entry stays at count 1. With one use the count reaches 0, and the entry
    /// must leave the cache and release its asset together.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1, 0)]
    [InlineData(1, false, 0, 1)]
    public void Removing_a_middle_use_releases_the_entry_at_its_last_use(int uses, bool stays, int countAfter, int releases)
    {
        var caches = NewCaches();
        var entry = Entry("ui/a", Now, uses);
        caches.s_MiddleResourceCache["ui/a"] = entry;

        caches.RemoveMiddleRef("ui/a");

        Assert.Equal(stays, caches.s_MiddleResourceCache.ContainsKey("ui/a"));
        Assert.Equal(countAfter, entry.referenceCount);
        Assert.Equal(releases, _loader.TotalReleases);
    }

    [Theory]
    [InlineData("Login", 2, 0)]
    [InlineData("login", 2, 0)]
    [InlineData("other", 0, 0)]
    public void Text_filtered_clears_match_middle_in_any_case_and_high_exactly(string text, int middleCleared, int highCleared)
    {
        var caches = NewCaches();
        // The filter matches anywhere in the address, so "login" also clears "ui/relogin". The
        // high entry survives because "Login" differs in case from "config/login".
        caches.s_MiddleResourceCache["ui/login/panel"] = Entry("ui/login/panel", Now);
        caches.s_MiddleResourceCache["ui/relogin"] = Entry("ui/relogin", Now);
        caches.s_MiddleResourceCache["ui/main"] = Entry("ui/main", Now);
        caches.s_HighResourceCache["config/login"] = Entry("config/login", Now, priority: ResourcePriority.High);

        caches.ForceClearMiddleResourceCache(text);
        caches.ForceClearHighResourceCache("Login");

        Assert.Equal(3 - middleCleared, caches.s_MiddleResourceCache.Count);
        Assert.Equal(1 - highCleared, caches.s_HighResourceCache.Count);
        Assert.Equal(middleCleared, _loader.TotalReleases);
    }

    [Fact]
    public void Whole_cache_clears_release_every_entry_and_leave_the_high_cache()
    {
        var caches = NewCaches();
        caches.s_MiddleResourceCache["ui/a"] = Entry("ui/a", Now);
        // A key may hold no entry. The clear must still remove and log it, but it has nothing to
        // release, so the total below is 2.
        caches.s_MiddleResourceCache["ui/null"] = null;
        caches.AddLow("effects/a", Entry("effects/a", Now, priority: ResourcePriority.Low));
        caches.s_HighResourceCache["config/a"] = Entry("config/a", Now, priority: ResourcePriority.High);
        using var log = new LogCapture();

        caches.ForceClearMiddleResourceCache();
        caches.ForceClearLowerResourceCache();
        caches.OnModuleReleaseClearResourceCache();

        Assert.Empty(caches.s_MiddleResourceCache);
        Assert.Empty(caches.s_LowResourceCache);
        Assert.Empty(caches.m_LowPriorityResourcesLinked);
        Assert.Single(caches.s_HighResourceCache);
        Assert.Equal(2, _loader.TotalReleases);
        Assert.Contains("ui/null即将移除", log.TextsAt(LogLevel.Info));
        Assert.Contains("effects/a删除", log.TextsAt(LogLevel.Info));
    }

    [Theory]
    [InlineData("middle", 0, 0)]
    [InlineData("low", 1, 0)]
    [InlineData("module", 1, 1)]
    public void The_low_and_module_clears_have_the_engine_free_unreferenced_assets(string clear, int unloads, int collections)
    {
        var caches = NewCaches();
        caches.AddLow("effects/a", Entry("effects/a", Now, priority: ResourcePriority.Low));

        // The Action type selects the overload of ForceClearMiddleResourceCache that takes no
        // text.
        Action run = clear switch
        {
            "middle" => caches.ForceClearMiddleResourceCache,
            "low" => caches.ForceClearLowerResourceCache,
            _ => caches.OnModuleReleaseClearResourceCache,
        };
        run();

        // The middle clear asks the engine for nothing, the low clear for one unload, and the
        // module clear for one unload and one collection.
        Assert.Equal((unloads, collections), (_unloads, _collections));
    }
}
