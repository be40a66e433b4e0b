/*
 * Checks the loading path of ResourceFormalManager from request to callback. A request is
 * normalised and given a class: high misses go to the loader at once, while middle and low ones
 * wait in queues that each frame of the bed works through. The loader finishes nothing until a
 * test completes or fails a load, so tests can look at the state in between. A finished load goes
 * into the cache of its class and its callback is answered. Each test has its own bed, with a
 * fresh service.
 */
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class ResourceLoadingTests : IDisposable
{
    private readonly ResourceBed _bed = new();

    private ResourceFormalManager Service => _bed.Service;

    private ManualAssetLoader Loader => _bed.Loader;

    [Fact]
    public void Ten_middle_misses_queued_in_one_frame_start_one_load_per_frame()
    {
        for (int i = 0; i < 10; i++)
        {
            _bed.AddText($"ui/panel{i}");
        }

        for (int i = 0; i < 10; i++)
        {
            Service.LoadResourceUniRefAsync<TextAsset>($"UI/Panel{i}", _ => { });
        }

        var started = new List<int>();
        for (int frame = 0; frame < 11; frame++)
        {
            _bed.Frame();
            started.Add(Loader.PendingCount);
        }

        // Nothing completes during the loop, so the pending count shows the starts: one more in
        // each frame, and none in the eleventh, when the queue is empty.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10], started);
        Assert.Equal(10, Service.Pipeline.s_CurConcurrencyRequests_MID);
        Loader.CompleteAll();
        // Each completion must give its place back, or the in-flight count would never return to
        // zero.
        Assert.Equal(0, Service.Pipeline.s_CurConcurrencyRequests_MID);
    }

    [Fact]
    public void A_hit_queued_behind_a_miss_waits_for_the_next_frame()
    {
        var cached = _bed.AddText("ui/cached");
        _bed.AddText("ui/missing");
        TextAsset? hit = null;
        Service.LoadResourceUniRefAsync<TextAsset>("ui/cached", _ => { });
        _bed.Frame();
        Service.LoadResourceUniRefAsync<TextAsset>("ui/missing", _ => { });
        // Asked before CompleteAll, while "ui/cached" is still loading, so the request is queued.
        // Asked after it, the request would be answered at once and the wait could not be seen.
        Service.LoadResourceUniRefAsync<TextAsset>("ui/cached", a => hit = a);
        Loader.CompleteAll();

        // The miss at the head of the queue uses up this frame, although the asset behind it is
        // cached by now.
        _bed.Frame();
        Assert.Null(hit);
        Assert.Equal(["ui/missing"], Loader.PendingAddresses);
        _bed.Frame();

        Assert.Same(cached, hit);
        Assert.Equal(1, Loader.LoadCount("ui/cached"));
        // One use comes from the first load and one from the queued hit, which needed no second
        // load.
        Assert.Equal(2, Service.Caches.s_MiddleResourceCache["ui/cached"]!.referenceCount);
    }

    [Fact]
    public void A_cached_middle_asset_is_answered_at_once_when_asked_for_directly()
    {
        var asset = _bed.AddText("ui/panel");
        Service.LoadResourceUniRefAsync<TextAsset>("ui/panel", _ => { });
        _bed.Frame();
        Loader.CompleteAll();
        TextAsset? answer = null;

        // No frame follows, so the answer must come inside this call. The different case still
        // finds the entry, because the path is normalised first.
        Service.LoadResourceUniRefAsync<TextAsset>("UI/Panel", a => answer = a);

        Assert.Same(asset, answer);
        Assert.Equal(1, Loader.LoadCount("ui/panel"));
    }

    [Fact]
    public void Two_high_requests_for_one_uncached_address_both_load_into_one_entry()
    {
        var asset = _bed.AddText("config/item");
        var answers = new List<TextAsset?>();

        Service.LoadResourceUniRefAsync<TextAsset>("Config/Item", answers.Add);
        Service.LoadResourceUniRefAsync<TextAsset>("Config/Item", answers.Add);
        // High requests start without a frame, and a load already in flight for the same address
        // does not hold back a second one.
        Assert.Equal(2, Loader.PendingCount);
        Loader.CompleteAll();

        Assert.Equal([asset, asset], answers);
        var entry = Assert.Single(Service.Caches.s_HighResourceCache).Value!;
        // The second completion finds the entry already cached and leaves its count at 1, although
        // two callers were answered.
        Assert.Equal(1, entry.referenceCount);
    }

    [Fact]
    public void Low_requests_wait_while_three_hundred_low_loads_are_in_flight()
    {
        for (int i = 0; i < 301; i++)
        {
            _bed.AddText($"effects/fx{i}");
        }

        for (int i = 0; i < 301; i++)
        {
            Service.LoadResourceUniRefAsync<TextAsset>($"effects/fx{i}", _ => { });
        }

        _bed.Frame();
        // Unlike the middle queue, the low queue starts many loads in one frame, up to 300 in
        // flight. The last request stays queued however many frames pass, until a load completes.
        Assert.Equal(300, Loader.PendingCount);
        Assert.Equal(1, Service.m_LowPriorityQueue.Count);
        _bed.Frame();
        Assert.Equal(1, Service.m_LowPriorityQueue.Count);

        Loader.CompleteNext();
        _bed.Frame();
        Assert.Equal(0, Service.m_LowPriorityQueue.Count);
        // One completion left 299 in flight, and the waiting request filled the free place.
        Assert.Equal(300, Service.Pipeline.s_CurrentConcurrentRequests_L);
    }

    [Theory]
    [InlineData("ui/panel")]
    [InlineData("effects/fx")]
    public void A_queued_load_is_still_in_flight_while_its_caller_is_answered(string address)
    {
        _bed.AddText(address);
        // Adding both counts lets one assert serve the middle and the low row, since only one of
        // the two classes is in use.
        int InFlight() => Service.Pipeline.s_CurConcurrencyRequests_MID + Service.Pipeline.s_CurrentConcurrentRequests_L;
        int? seenWhileAnswered = null;
        Service.LoadResourceUniRefAsync<TextAsset>(address, _ => seenWhileAnswered = InFlight());
        _bed.Frame();

        Loader.CompleteAll();

        // The place is given back after the callback returns, so a caller that asks for more from
        // inside its callback still counts as in flight. A null here would mean the callback never
        // ran.
        Assert.Equal(1, seenWhileAnswered);
        Assert.Equal(0, InFlight());
    }

    [Fact]
    public void A_low_hit_from_the_queue_moves_to_the_recent_end()
    {
        _bed.AddText("effects/a");
        _bed.AddText("effects/b");
        Service.LoadResourceUniRefAsync<TextAsset>("effects/a", _ => { });
        Service.LoadResourceUniRefAsync<TextAsset>("effects/b", _ => { });
        _bed.Frame();
        Loader.CompleteAll();
        // ToList copies the order now, because the frame below reorders the live list.
        var recencyBefore = Service.Caches.m_LowPriorityResourcesLinked.Select(Address).ToList();
        // The request is put into the queue by hand, so the hit is found while the frame works
        // through the queue and not when it is asked for.
        Service.Pipeline.m_LowPriorityQueue.Enqueue(new ResourceRequest("effects/a", (_, _) => { }, ResourcePriority.Low, AssetKind.Any));

        _bed.Frame();

        Assert.Equal(["effects/a", "effects/b"], recencyBefore);
        Assert.Equal(["effects/b", "effects/a"], Service.Caches.m_LowPriorityResourcesLinked.Select(Address));
    }

    [Theory]
    [InlineData("config/item")]
    [InlineData("ui/panel")]
    [InlineData("effects/fx")]
    public void An_asset_of_another_kind_answers_null(string address)
    {
        // The load itself succeeds, but the asset is a template and the caller wants a sprite. The
        // caller must still get one answer, null, in each of the three classes.
        Loader.Add(address, new Template(address, new TemplateNode()));
        var answers = new List<Sprite?>();

        Service.LoadResourceUniRefAsync<Sprite>(address, answers.Add);
        _bed.Frame();
        Loader.CompleteAll();

        Assert.Equal([null], answers);
    }

    [Theory]
    [InlineData("UI/Icons/Atlas/IconRole[IconRole_S_91801.png]", "")]
    [InlineData("UI/Icons/Atlas/IconRole", "IconRole_S_91801.png")]
    public void A_sprite_named_in_brackets_is_found_in_its_atlas_by_its_own_case(string path, string sprite)
    {
        var icon = new Sprite("ui/icons/atlas/iconrole[IconRole_S_91801.png]", "IconRole_S_91801.png", new SpriteRect(0, 0, 8, 8));
        // The atlas is registered without the bracket part, so the loader has to split the
        // address. Folder names are lowered but the sprite name is not; lowering it would miss the
        // icon. Both rows lead to the same address.
        Loader.Add("ui/icons/atlas/iconrole", new SpriteAtlas("ui/icons/atlas/iconrole", [icon]));
        var answers = new List<Sprite?>();

        Service.LoadResourceUniRefAsync<Sprite>(path, answers.Add, sprite);
        _bed.Frame();
        Loader.CompleteAll();

        Assert.Equal([icon], answers);
    }

    [Fact]
    public void A_sprite_named_in_brackets_is_found_by_its_own_case_when_loaded_at_once()
    {
        var icon = new Sprite("ui/icons/atlas/iconrole[IconRole_S_91801.png]", "IconRole_S_91801.png", new SpriteRect(0, 0, 8, 8));
        Loader.Add("ui/icons/atlas/iconrole", new SpriteAtlas("ui/icons/atlas/iconrole", [icon]));

        // The immediate load follows the same rule as the queued one: lowered folders, and the
        // sprite name in its own case.
        var found = Service.LoadAssetSyncForTimeline<Sprite>("UI/Icons/Atlas/IconRole[IconRole_S_91801.png]");

        Assert.Same(icon, found);
    }

    [Theory]
    [InlineData("config/item")]
    [InlineData("ui/panel")]
    [InlineData("effects/fx")]
    public void A_failed_load_answers_null_once(string address)
    {
        var answers = new List<TextAsset?>();

        Service.LoadResourceUniRefAsync<TextAsset>(address, answers.Add);
        _bed.Frame();
        Loader.Fail(address);

        Assert.Equal([null], answers);
        // A failure must also give back its place, or failed loads would use up the limit until
        // nothing more could start.
        Assert.Equal(0, Service.Pipeline.s_CurConcurrencyRequests_MID + Service.Pipeline.s_CurrentConcurrentRequests_L);
    }

    [Fact]
    public void Every_failed_load_logs_its_own_error_line_naming_the_address()
    {
        using var log = new LogCapture();
        var answers = 0;
        void FailOnce(string address)
        {
            Service.LoadResourceUniRefAsync<TextAsset>(address, _ => answers++);
            _bed.Frame();
            Loader.Fail(address);
        }

        // The same address fails three times and must give three lines, so a failure is neither
        // remembered nor logged only once.
        for (var i = 0; i < 3; i++)
        {
            FailOnce("roles/template/missing");
        }

        FailOnce("roles/template/other");

        // Other error lines may be logged too, so only those with this tag are counted. EndsWith
        // allows text before the tag.
        var lines = log.TextsAt(LogLevel.Error).Where(line => line.Contains("[ResourceManagerExtend] load path", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, answers);
        Assert.Equal(4, lines.Count);
        Assert.All(lines[..3], line => Assert.EndsWith("[ResourceManagerExtend] load path roles/template/missing error", line, StringComparison.Ordinal));
        Assert.EndsWith("[ResourceManagerExtend] load path roles/template/other error", lines[3], StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_path_is_dropped_without_an_answer_or_a_load()
    {
        var answers = new List<TextAsset?>();

        // A caller can't count on its callback here: with an empty path it is not called at all,
        // not even with null.
        Service.LoadResourceUniRefAsync<TextAsset>("", answers.Add);
        _bed.Frame();

        Assert.Empty(answers);
        Assert.Equal(0, Loader.PendingCount);
    }

    [Fact]
    public void A_priority_no_cache_serves_gets_no_answer_and_starts_no_load()
    {
        var answers = new List<object?>();

        // The class is passed in directly, past the folder rules, which would make "config/item"
        // high. No cache serves Config, so the request ends here.
        Service._LoadResourceAsync("config/item", ResourcePriority.Config, (asset, _) => answers.Add(asset), AssetKind.Any);
        _bed.Frame();

        Assert.Empty(answers);
        Assert.Equal(0, Loader.PendingCount);
    }

    [Fact]
    public void A_load_started_for_a_class_no_cache_serves_gives_its_asset_back_without_an_answer()
    {
        var asset = _bed.AddText("config/item");
        var answers = new List<object?>();

        // This call goes straight to the load, so it does start. No cache can own the finished
        // asset, so it has to be released once, or it would stay loaded with no owner.
        Service.TryLoadAsync("config/item", ResourcePriority.Config, (a, _) => answers.Add(a), AssetKind.Any);
        Loader.CompleteAll();

        Assert.Empty(answers);
        Assert.Equal(1, Loader.ReleaseCount(asset));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_loading_goes_on()
    {
        var first = _bed.AddText("ui/first");
        var second = _bed.AddText("ui/second");
        TextAsset? answer = null;
        using var log = new LogCapture();

        Service.LoadResourceUniRefAsync<TextAsset>("ui/first", _ => throw new InvalidOperationException("broken caller"));
        Service.LoadResourceUniRefAsync<TextAsset>("ui/second", a => answer = a);
        _bed.Frame();
        Loader.CompleteAll();
        // Middle loads start one per frame, so the second needs a frame of its own after the first
        // callback has thrown.
        _bed.Frame();
        Loader.CompleteAll();

        Assert.Same(second, answer);
        // The exception is logged and must not skip the step that lowers the in-flight count.
        Assert.Equal(0, Service.Pipeline.s_CurConcurrencyRequests_MID);
        Assert.Contains(log.TextsAt(LogLevel.Error), t => t.Contains("broken caller"));
        Assert.NotNull(first);
    }

    [Fact]
    public void Synchronous_loads_answer_now_and_cache_nothing()
    {
        Loader.Add("ui/main/panel", new Template("ui/main/panel", new TemplateNode { Name = "Panel" }));

        // This call builds a scene object from the template, while the one below returns the
        // loaded template itself. Neither needs a frame or a completion.
        var instance = Service.LoadSceneObject("UI/Main/Panel");
        var template = Service.LoadAssetSyncForTimeline<Template>("UI/Main/Panel");

        Assert.Equal("Panel", instance?.Name);
        Assert.NotNull(template);
        Assert.Null(Service.LoadSceneObject(""));
        // "ui/main/panel" is a middle address, so this is the cache where an entry would have
        // appeared.
        Assert.Empty(Service.Caches.s_MiddleResourceCache);
    }

    /// <summary>
    /// The recency list holds weak references, so an entry has to be resolved before its address
    /// can be read, and one already collected must not throw.
    /// </summary>
    private static string Address(WeakReference<SharedResource> reference) =>
        reference.TryGetTarget(out var entry) ? entry.pathKey : "";

    public void Dispose() => _bed.Dispose();
}
