using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The cached root of a UI 3D world marked by <typeparamref name="TMarker"/>: its children "UI_3D_Front" and "UI_3D_Back",
/// and the raw-render root at "DynamicCamRoot/BCameraRoot/SpecRenderCamera/RenderRoot" below the root's great-grandparent.
/// </summary>
internal static class ModelWorldLayers<TMarker> where TMarker : Component
{
    public const string RawRootPath = "DynamicCamRoot/BCameraRoot/SpecRenderCamera/RenderRoot";

    private static SceneObject? _root;
    private static SceneObject? _front;
    private static SceneObject? _back;
    private static SceneObject? _raw;

    public static string RootName { get; set; } = string.Empty;

    public static SceneObject? Root
    {
        get => UILayerLookup.Cached(ref _root, () => UILayerLookup.FindMarked<TMarker>(RootName));
        set => _root = value;
    }

    public static SceneObject? Front
    {
        get => UILayerLookup.Cached(ref _front, () => UILayerLookup.Child(Root, "UI_3D_Front", StringComparison.Ordinal));
        set => _front = value;
    }

    public static SceneObject? Back
    {
        get => UILayerLookup.Cached(ref _back, () => UILayerLookup.Child(Root, "UI_3D_Back", StringComparison.Ordinal));
        set => _back = value;
    }

    public static SceneObject? Raw
    {
        get => UILayerLookup.Cached(ref _raw, () => Root?.Transform.Parent?.Parent?.Parent?.Find(RawRootPath)?.SceneObject);
        set => _raw = value;
    }

    /// <summary>Destroys every model under the front, back and raw-render roots (last child first) and turns the roots back.</summary>
    public static void Clear()
    {
        foreach (var holder in new[] { Front, Back, Raw })
        {
            if (holder is null)
            {
                continue;
            }
            for (int i = holder.Transform.ChildCount - 1; i >= 0; i--)
            {
                SceneObject.DestroyImmediate(holder.Transform.GetChild(i).SceneObject);
            }
        }
        if (Root is { } root)
        {
            root.Transform.LocalRotation = Quaternion.Identity;
        }
        if (Raw is { } raw)
        {
            raw.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
