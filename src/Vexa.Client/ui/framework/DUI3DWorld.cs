/*
 * Gives static access to the dynamic UI's model root and its front, back and raw layers, holding
 * no state itself: everything forwards to ModelWorldLayers closed over this class.
 */
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Marks the root of the dynamic UI's 3D models, "DUI_3D_World", shaped as <see cref="UI3DWorld"/>.</summary>
[TemplateComponent]
public sealed class DUI3DWorld : Component
{
    public const string _DUI3DWorld = "DUI_3D_World";

    /// <summary>
    /// Runs before the first use of a static property or the first instance, so the name is set by
    /// then.
    /// </summary>
    static DUI3DWorld() => ModelWorldLayers<DUI3DWorld>.RootName = _DUI3DWorld;

    public static SceneObject? Root { get => ModelWorldLayers<DUI3DWorld>.Root; set => ModelWorldLayers<DUI3DWorld>.Root = value; }

    public static SceneObject? UI_3D_Front { get => ModelWorldLayers<DUI3DWorld>.Front; set => ModelWorldLayers<DUI3DWorld>.Front = value; }

    public static SceneObject? UI_3D_Back { get => ModelWorldLayers<DUI3DWorld>.Back; set => ModelWorldLayers<DUI3DWorld>.Back = value; }

    public static SceneObject? UIRawRoot { get => ModelWorldLayers<DUI3DWorld>.Raw; set => ModelWorldLayers<DUI3DWorld>.Raw = value; }

    public void Clear() => ModelWorldLayers<DUI3DWorld>.Clear();
}
