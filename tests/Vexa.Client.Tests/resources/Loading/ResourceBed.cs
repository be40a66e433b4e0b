using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.Resources;

/// <summary>A fresh resource service over a hand-driven loader, on a headless engine loop.</summary>
internal sealed class ResourceBed : IDisposable
{
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;

    public ResourceBed()
    {
        AssetLoaders.Current = Loader;
        // The game's own service, fresh: what reaches it by its instance reaches this one.
        Singletons.Forget<ResourceFormalManager>();
        Service = ResourceFormalManager.Instance;
    }

    public HeadlessHost Host { get; } = new();

    public ManualAssetLoader Loader { get; } = new();

    public ResourceFormalManager Service { get; }

    /// <summary>Runs one frame of the engine and of the service's queues.</summary>
    public void Frame(float seconds = 1f / 60f)
    {
        Host.Step(seconds);
        Service.OnMyUpdate();
    }

    public TextAsset AddText(string address, string text = "text", params string[] labels)
    {
        var asset = new TextAsset(address, text);
        Loader.Add(address, asset, labels);
        return asset;
    }

    public void Dispose()
    {
        Singletons.Forget<ResourceFormalManager>();
        AssetLoaders.Current = _previousLoader;
        Host.Dispose();
    }
}
