/*
 * Checks a loader for tests whose loads stay pending until they are completed or failed by hand,
 * so a test controls the order and outcome of loading. Assets are added under an address, Load and
 * Instantiate queue operations, and CompleteNext, CompleteAll, Fail or waiting on an operation
 * ends them. The loader also counts loads by address and releases by asset.
 */
namespace Vexa.Engine.Tests.Assets;

public sealed class ManualAssetLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManualAssetLoader _loader = new();

    [Fact]
    public void Loads_wait_until_the_test_completes_them()
    {
        var asset = new TextAsset("config/a", "a");
        _loader.Add("config/a", asset, "config");
        var operation = _loader.Load("config/a", AssetKind.Any);

        // Passing frames must not complete anything here; only the test does.
        _host.RunFrames(3);
        Assert.False(operation.IsDone);
        Assert.Equal(["config/a"], _loader.PendingAddresses);

        Assert.Equal(1, _loader.CompleteAll());
        Assert.Same(asset, operation.Result);
        Assert.Equal(0, _loader.PendingCount);
        Assert.Equal(["config/a"], _loader.AddressesWithLabel("config"));
    }

    /// <summary>
    /// Failing b takes it out of turn, then CompleteNext ends a, the oldest. Nothing was ever added
    /// for c, but that shows only when CompleteAll reaches it and it fails.
    /// </summary>
    [Fact]
    public void Completions_go_by_address_and_can_fail()
    {
        _loader.Add("a", new TextAsset("a", "a"));
        _loader.Add("b", new TextAsset("b", "b"));
        var a = _loader.Load("a", AssetKind.Any);
        var b = _loader.Load("b", AssetKind.Any);
        var missing = _loader.Load("c", AssetKind.Any);

        _loader.Fail("b");
        Assert.True(_loader.CompleteNext());

        Assert.Equal(AssetStatus.Succeeded, a.Status);
        Assert.Equal(AssetStatus.Failed, b.Status);
        Assert.False(missing.IsDone);
        _loader.CompleteAll();
        Assert.Equal(AssetStatus.Failed, missing.Status);
    }

    [Fact]
    public void Loads_and_releases_are_counted()
    {
        var asset = new TextAsset("a", "a");
        _loader.Add("a", asset);
        _loader.Load("a", AssetKind.Any);
        // Waiting ends this operation alone. The earlier load of the same address stays queued,
        // which is the one pending load expected below.
        _loader.Load("a", AssetKind.Any).WaitForCompletion();

        _loader.Release(asset);

        Assert.Equal(2, _loader.LoadCount("a"));
        Assert.Equal(1, _loader.ReleaseCount(asset));
        Assert.Equal(1, _loader.PendingCount);
    }

    // Two assets with the same address and text are still two assets: each counts its own releases.
    [Fact]
    public void Every_release_of_an_asset_is_counted_for_that_asset_alone()
    {
        var asset = new TextAsset("a", "a");
        var twin = new TextAsset("a", "a");

        // Neither asset was added or loaded, so releases are counted without checking for a
        // matching load.
        _loader.Release(asset);
        _loader.Release(asset);
        _loader.Release(twin);

        Assert.Equal(2, _loader.ReleaseCount(asset));
        Assert.Equal(1, _loader.ReleaseCount(twin));
        Assert.Equal(0, _loader.ReleaseCount(new TextAsset("b", "b")));
        Assert.Equal(3, _loader.TotalReleases);
    }

    [Fact]
    public void Instantiating_copies_a_stored_template_or_object()
    {
        _loader.Add("t", new Template("t", new TemplateNode { Name = "Root", Children = [new TemplateNode { Name = "Child" }] }));
        var operation = _loader.Instantiate("t");

        _loader.CompleteAll();

        var instance = Assert.IsType<SceneObject>(operation.Result);
        Assert.Equal("Root", instance.Name);
        Assert.NotNull(instance.Transform.Find("Child"));
    }

    [Fact]
    public void A_load_that_an_earlier_callback_waited_for_is_instantiated_once()
    {
        _loader.Add("t", new Template("t", new TemplateNode { Name = "Root" }));
        var first = _loader.Instantiate("t");
        var second = _loader.Instantiate("t");
        // Completing the first operation runs this callback, which completes the second while
        // CompleteAll is still at work. The second must count towards the 2 it returns, and must
        // not be instantiated again when its turn comes.
        first.OnCompleted(_ => second.WaitForCompletion());

        Assert.Equal(2, _loader.CompleteAll());

        Assert.NotSame(first.Result, second.Result);
        Assert.Equal(0, _loader.PendingCount);
        SceneObject.DestroyImmediate((SceneObject?)first.Result);
        SceneObject.DestroyImmediate((SceneObject?)second.Result);
        // With both results destroyed, a Root that is still found would be an extra instance that
        // no operation handed out.
        Assert.Null(SceneObject.Find("Root"));
    }

    [Fact]
    public void Completing_the_next_load_leaves_the_later_ones_waiting_in_order()
    {
        // ToArray makes the three loads happen exactly once; a lazy query would queue them again
        // each time it was read. No asset is added, so the completed load fails, but IsDone covers
        // that too.
        var operations = new[] { "a", "b", "c" }.Select(address => _loader.Load(address, AssetKind.Any)).ToArray();

        Assert.True(_loader.CompleteNext());

        Assert.Equal([true, false, false], operations.Select(o => o.IsDone));
        Assert.Equal(["b", "c"], _loader.PendingAddresses);
    }

    public void Dispose() => _host.Dispose();
}
