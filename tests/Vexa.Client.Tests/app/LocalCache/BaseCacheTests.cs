using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.LocalCache;

namespace Vexa.Client.Tests.App.LocalCache;

/// <summary>
/// What a cache keeps and saves: values within a value's and the cache's bounds, the others refused with a warning
/// that tells sizes and never the value; saves that land in order, the last winning; and a save that never holds
/// up the caller. A cache made anew reads what the saves left.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class BaseCacheTests : IDisposable
{
    private const int Value = 60_000;

    private readonly DataFolderScope _data = new();
    private readonly HeadlessHost _host = new();
    private readonly EngineLogScope _engineLog = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        // A new cache waits for the saves under way, so none outlives the folder.
        _ = new BaseCache(CacheType.Immediately);
        _log.Dispose();
        _engineLog.Dispose();
        _host.Dispose();
        _data.Dispose();
    }

    private static BaseCache Reloaded() => new(CacheType.Immediately);

    private IEnumerable<string> Warnings => _log.TextsAt(LogLevel.Warning).Where(line => line.Contains("[LocalCache]", StringComparison.Ordinal));

    [Theory]
    [InlineData("#Day_1", "#Day_1_a other")]
    [InlineData(null, "#Day_1_a #Day_2_b other")]
    [InlineData("", "#Day_1_a #Day_2_b other")]
    public void A_match_all_removal_takes_the_matching_keys_outside_the_ignore_text_and_the_empty_ones(string? ignore, string kept)
    {
        var cache = new BaseCache(CacheType.Normal);
        cache.Set("#Day_1_a", 1, false);
        cache.Set("#Day_2_b", 2, false);
        cache.Set("#Day_3_c", 3, false);
        cache.Set("#Day_3_c", null, false);
        cache.Set("other", 4, false);

        cache.Remove("#Day_", matchAll: true, ignore);

        Assert.Equal(kept, string.Join(' ', cache.Caches.Keys.Order(StringComparer.Ordinal)));
    }

    [Theory]
    [InlineData(BaseCache.MostBytesPerValue - 1)]
    [InlineData(20_000_000)]
    public void A_value_past_its_bound_is_refused_and_the_stored_one_stays(int characters)
    {
        var cache = new BaseCache(CacheType.Immediately);
        cache.Set("note", "kept", check: true);

        cache.Set("note", new string('x', characters), check: true);

        Assert.Equal("kept", cache.Get("note"));
        Assert.Equal("kept", Reloaded().Get("note"));
        var warning = Assert.Single(Warnings);
        Assert.Contains(characters.ToString(System.Globalization.CultureInfo.InvariantCulture), warning);
        Assert.DoesNotContain("xxxx", warning);
        Assert.DoesNotContain("note", warning);
    }

    [Fact]
    public void A_cache_keeps_values_up_to_its_total_all_of_which_a_new_session_reads()
    {
        var cache = new BaseCache(CacheType.Immediately);
        var value = new string('v', Value);

        for (var i = 0; i < 40; i++)
        {
            cache.Set("k" + i, value, check: false);
        }

        var kept = Enumerable.Range(0, 40).Where(i => cache.Has("k" + i)).ToList();
        Assert.Equal(Enumerable.Range(0, BaseCache.MostBytesPerCache / (Value + 2 + 3)), kept);
        Assert.Equal(kept.Select(i => "k" + i).Order(), Reloaded().Caches.Keys.Order());
        Assert.NotEmpty(Warnings);

        cache.Remove("k0");
        cache.Set("k39", value, check: false);
        Assert.Equal(value, Reloaded().Get("k39"));
    }

    [Fact]
    public void Saves_one_after_another_land_in_order_and_the_last_wins()
    {
        var cache = new BaseCache(CacheType.Immediately);

        for (var i = 0; i <= 500; i++)
        {
            cache.Set("count", i, check: true);
        }

        Assert.Equal(500L, Reloaded().Get("count"));
    }

    [Fact]
    public void A_save_over_a_fifo_planted_at_the_file_neither_holds_up_the_caller_nor_is_lost()
    {
        var cache = new BaseCache(CacheType.Immediately);
        var file = Path.Combine(DataFolder.Path, SaveManager.Instance.DATA_PATH + BaseCache.FolderOf(CacheType.Immediately), "data");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The save reads the file first: a FIFO there is no file it reads, and the save goes on past it.
        Fifo.Make(file);
        var freed = false;
        using (new Timer(_ =>
        {
            freed = true;
            Fifo.Free(file);
        }, null, TimeSpan.FromSeconds(30), Timeout.InfiniteTimeSpan))
        {
            cache.Set("after", "value", check: true);

            Assert.False(freed, "the caller waited for the save");
        }

        Assert.Equal("value", Reloaded().Get("after"));
    }
}
