using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The cached layers of one UI root, by name: a layer is looked up again while nothing (or a destroyed object) is
/// cached for it; a setter replaces the cache.
/// </summary>
internal sealed class UILayerCache(Func<string, SceneObject?> find)
{
    private readonly Dictionary<string, SceneObject?> _layers = new(StringComparer.Ordinal);

    public SceneObject? Get(string name)
    {
        _layers.TryGetValue(name, out SceneObject? cached);
        return UILayerLookup.IsLive(cached) ? cached : _layers[name] = find(name);
    }

    public void Set(string name, SceneObject? layer) => _layers[name] = layer;

    /// <summary>The image component of a layer, or null.</summary>
    public Image? ImageOf(string name) => Get(name)?.GetComponent<Image>();
}
