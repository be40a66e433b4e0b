using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Marks the root of UI effects, the active scene object "UIFXRoot": its layer "NttFx" holds the effects of interactive objects and UI triggers, "NormalFx" the others. Each lookup is cached and repeated only while nothing (or a destroyed object) is cached.</summary>
[TemplateComponent]
public sealed class UIFXRoot : Component
{
    public const string _UIFXRoot = "UIFXRoot";
    public const string NttFxName = FxRootLayers<UIFXRoot>.NttFxName;
    public const string NormalFxName = FxRootLayers<UIFXRoot>.NormalFxName;

    static UIFXRoot() => FxRootLayers<UIFXRoot>.RootName = _UIFXRoot;

    /// <summary>The root object; null while no active "UIFXRoot" carries this component.</summary>
    public static SceneObject? Root { get => FxRootLayers<UIFXRoot>.Root; set => FxRootLayers<UIFXRoot>.Root = value; }

    /// <summary>The layer of the effects of interactive objects and UI triggers; null when missing.</summary>
    public static Transform? UINttRoot { get => FxRootLayers<UIFXRoot>.Ntt; set => FxRootLayers<UIFXRoot>.Ntt = value; }

    /// <summary>The layer of the other UI effects; null when missing.</summary>
    public static Transform? UINormalFxRoot { get => FxRootLayers<UIFXRoot>.Normal; set => FxRootLayers<UIFXRoot>.Normal = value; }
}
