using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Marks the root of the 3D models shown in the UI, "UI_3D_World": models stand in front of the UI, behind it, or on
/// the raw-render root; <see cref="Clear"/> removes them all.
/// </summary>
[TemplateComponent]
public sealed class UI3DWorld : Component
{
    public const string _UI3DWorld = "UI_3D_World";

    static UI3DWorld() => ModelWorldLayers<UI3DWorld>.RootName = _UI3DWorld;

    public static SceneObject? Root { get => ModelWorldLayers<UI3DWorld>.Root; set => ModelWorldLayers<UI3DWorld>.Root = value; }

    public static SceneObject? UI_3D_Front { get => ModelWorldLayers<UI3DWorld>.Front; set => ModelWorldLayers<UI3DWorld>.Front = value; }

    public static SceneObject? UI_3D_Back { get => ModelWorldLayers<UI3DWorld>.Back; set => ModelWorldLayers<UI3DWorld>.Back = value; }

    public static SceneObject? UIRawRoot { get => ModelWorldLayers<UI3DWorld>.Raw; set => ModelWorldLayers<UI3DWorld>.Raw = value; }

    /// <summary>Destroys every shown model and turns the roots back to zero.</summary>
    public void Clear() => ModelWorldLayers<UI3DWorld>.Clear();
}
