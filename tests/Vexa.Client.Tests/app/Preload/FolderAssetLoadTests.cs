/*
 * Checks how `RolePreLoading.LoadFolderAsset` answers when the assets of a key load, fail or do
 * not exist. A `ManualAssetLoader` takes the place of the current loader, so each test decides
 * when and in what order a load ends. The `Load` helper records both callbacks in `_items` and
 * `_completions`, which the tests then compare.
 */
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Preload;

namespace Vexa.Client.Tests.App.Preload;

[Collection(SharedStateCollection.Name)]
public sealed class FolderAssetLoadTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the loader that was
    /// current before the swap, ready for `Dispose` to put back.
    /// </summary>
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;
    private readonly ManualAssetLoader _loader = new();
    private readonly LogCapture _log = new();
    private readonly List<object> _items = [];
    private readonly List<(bool Flag, IList<object>? Assets)> _completions = [];

    public FolderAssetLoadTests() => AssetLoaders.Current = _loader;

    public void Dispose()
    {
        AssetLoaders.Current = _previousLoader;
        _log.Dispose();
    }

    [Fact]
    public void Every_asset_of_the_key_reaches_the_item_callback_in_the_loaders_order_before_the_completion()
    {
        var first = new TextAsset("roles/a", [1]);
        var second = new TextAsset("roles/b", [2]);
        _loader.Add("roles/a", first, "heroes");
        _loader.Add("roles/b", second, "heroes");
        _loader.Add("roles/c", new TextAsset("roles/c", [3]), "monsters");

        Load("heroes");
        Assert.Empty(_completions); // nothing is answered before the loads are
        // Ended in reverse, b before a, so the order a, b asserted below cannot come from the
        // order in which the loads finished.
        _loader.Complete("roles/b");
        Assert.Empty(_completions);
        _loader.Complete("roles/a");

        Assert.Equal([first, second], _items);
        var (flag, assets) = Assert.Single(_completions);
        Assert.True(flag);
        Assert.Equal([first, second], assets!);
        Assert.Equal(0, _loader.LoadCount("roles/c"));
    }

    [Fact]
    public void A_failed_asset_answers_true_with_no_assets_logs_the_failure_and_releases_nothing()
    {
        var loaded = new TextAsset("roles/a", [1]);
        _loader.Add("roles/a", loaded, "heroes");
        _loader.Add("roles/b", new TextAsset("roles/b", [2]), "heroes");

        Load("heroes");
        _loader.Complete("roles/a");
        _loader.Fail("roles/b");

        Assert.Empty(_items);
        var (flag, assets) = Assert.Single(_completions);
        // The flag is true after a failure as well; a caller can tell the failure only by the null
        // list.
        Assert.True(flag);
        Assert.Null(assets);
        // The asset that did load is not handed to the item callback, and it is not released
        // either.
        Assert.Equal(0, _loader.ReleaseCount(loaded));
        Assert.Contains(_log.TextsAt(LogLevel.Error), line => line.Contains("Failed to load assets: ", StringComparison.Ordinal) && line.Contains("roles/b", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_no_asset_carries_answers_true_with_no_assets_and_logs_it()
    {
        // No load has to be ended by hand here: the completion has already come when the call
        // returns.
        Load("nothing");

        var (flag, assets) = Assert.Single(_completions);
        Assert.True(flag);
        Assert.Null(assets);
        Assert.Contains(_log.TextsAt(LogLevel.Error), line => line.Contains("Failed to load assets: ", StringComparison.Ordinal));
    }

    private void Load(string key) => RolePreLoading.LoadFolderAsset(key, (flag, assets) => _completions.Add((flag, assets)), _items.Add);
}
