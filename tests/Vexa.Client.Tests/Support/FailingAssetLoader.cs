using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>Passes every load to another loader, except the addresses holding a part, whose loads fail with the given failure.</summary>
internal sealed class FailingAssetLoader(IAssetLoader inner, string addressPart, Exception failure) : IAssetLoader
{
    private bool Fails(string address) => address.Contains(addressPart, StringComparison.OrdinalIgnoreCase);

    public AssetOperation Load(string address, AssetKind kind) => Fails(address) ? throw failure : inner.Load(address, kind);

    public AssetOperation Instantiate(string address, Transform? parent = null) =>
        Fails(address) ? throw failure : inner.Instantiate(address, parent);

    public void Release(object asset) => inner.Release(asset);

    public IReadOnlyList<string> AddressesWithLabel(string label) => inner.AddressesWithLabel(label);

    public bool Exists(string address) => inner.Exists(address);
}
