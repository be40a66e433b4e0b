/*
 * Checks that unloading unused assets lets a released asset be collected while one still held by
 * its loader survives. Both assets come from the same loader and differ only in whether their
 * single load was given back.
 */
using System.Runtime.CompilerServices;

namespace Vexa.Engine.Tests.Assets;

public sealed class AssetMemoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempContent _content = new TempContent().With("Config/Item.json", """{"id": 1}""").With("Config/Shop.json", "{}");

    [Fact]
    public void Released_assets_are_freed_and_held_ones_stay()
    {
        var loader = new ContentAssetLoader(_content.Root);
        var released = LoadWeakly(loader, "config/item", release: true);
        var held = LoadWeakly(loader, "config/shop", release: false);
        _host.Step(1f / 60f); // lets the loader's queued completions go

        AssetMemory.UnloadUnused();

        Assert.False(released.TryGetTarget(out _));
        Assert.True(held.TryGetTarget(out var stillThere));
        Assert.Equal("config/shop", stillThere.Address);
    }

    // Outside the test method, so that no local of the test keeps the asset alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Asset> LoadWeakly(ContentAssetLoader loader, string address, bool release)
    {
        var asset = (Asset)loader.Load(address, AssetKind.Text).WaitForCompletion()!;
        if (release)
        {
            loader.Release(asset);
        }
        // A weak reference does not keep its target alive, so whether TryGetTarget succeeds after
        // the unload shows whether something else still holds the asset.
        return new WeakReference<Asset>(asset);
    }

    public void Dispose()
    {
        _content.Dispose();
        _host.Dispose();
    }
}
