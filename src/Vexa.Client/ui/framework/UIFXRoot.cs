using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Marks the root of UI effects, "UIFXRoot": its layer "NttFx" holds the effects of interactive objects and UI triggers, "NormalFx" the others.</summary>
public sealed class UIFXRoot : Component
{
    public const string _UIFXRoot = "UIFXRoot";

    static UIFXRoot() => FxRootLayers<UIFXRoot>.RootName = _UIFXRoot;

    public static SceneObject? Root { get => FxRootLayers<UIFXRoot>.Root; set => FxRootLayers<UIFXRoot>.Root = value; }

    public static SceneObject? UINttRoot { get => FxRootLayers<UIFXRoot>.Ntt; set => FxRootLayers<UIFXRoot>.Ntt = value; }

    public static SceneObject? UINormalFxRoot { get => FxRootLayers<UIFXRoot>.Normal; set => FxRootLayers<UIFXRoot>.Normal = value; }
}
