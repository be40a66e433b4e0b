/*
 * Resolves an effect root and its two child layers on demand through UILayerLookup, with the
 * layers searched under Root; being static in a generic class, the state is separate for each
 * marker type.
 */
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The cached root of UI effects marked by <typeparamref name="TMarker"/> and its two layers, "NttFx" and "NormalFx".</summary>
internal static class FxRootLayers<TMarker> where TMarker : Component
{
    private static SceneObject? _root;
    private static SceneObject? _ntt;
    private static SceneObject? _normal;

    /// <summary>
    /// Read only when the root finder runs, so a change does not itself replace a root already
    /// held.
    /// </summary>
    public static string RootName { get; set; } = string.Empty;

    public static SceneObject? Root
    {
        get => UILayerLookup.Cached(ref _root, () => UILayerLookup.FindMarked<TMarker>(RootName));
        // Stores the root alone; the two layer fields keep their values.
        set => _root = value;
    }

    public static SceneObject? Ntt
    {
        get => UILayerLookup.Cached(ref _ntt, () => UILayerLookup.Child(Root, "NttFx", StringComparison.Ordinal));
        set => _ntt = value;
    }

    public static SceneObject? Normal
    {
        get => UILayerLookup.Cached(ref _normal, () => UILayerLookup.Child(Root, "NormalFx", StringComparison.Ordinal));
        set => _normal = value;
    }
}
