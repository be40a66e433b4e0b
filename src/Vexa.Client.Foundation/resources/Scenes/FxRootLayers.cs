/*
 * Resolves an effects root and its two child layers on demand, with separate static caches for
 * each marker type; a layer lookup goes through Root, which searches by RootName.
 */
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The cached root of UI effects marked by <typeparamref name="TMarker"/> and its two layers, "NttFx" and "NormalFx".</summary>
internal static class FxRootLayers<TMarker> where TMarker : Component
{
    public const string NttFxName = "NttFx";
    public const string NormalFxName = "NormalFx";

    private static SceneObject? _root;
    private static Transform? _ntt;
    private static Transform? _normal;

    /// <summary>
    /// Must be set before Root is first searched; UIFXRoot does so in its static constructor.
    /// </summary>
    public static string RootName { get; set; } = string.Empty;

    public static SceneObject? Root
    {
        get => UILayerLookup.Cached(ref _root, () => UILayerLookup.FindMarked<TMarker>(RootName));
        set => _root = value;
    }

    public static Transform? Ntt
    {
        get => Layer(ref _ntt, NttFxName);
        set => _ntt = value;
    }

    public static Transform? Normal
    {
        get => Layer(ref _normal, NormalFxName);
        set => _normal = value;
    }

    /// <summary>
    /// A live cached layer returns without consulting Root, so assigning a new Root does not
    /// refresh it; a miss stores null and the next read searches again.
    /// </summary>
    private static Transform? Layer(ref Transform? cache, string name) =>
        cache is { SceneObject.IsDestroyed: false } ? cache : cache = UILayerLookup.Child(Root, name, StringComparison.Ordinal)?.Transform;
}
