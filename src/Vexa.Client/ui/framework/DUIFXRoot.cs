using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Marks the root of the dynamic UI's effects, "DUIFXRoot", with the same two layers as <see cref="UIFXRoot"/>.</summary>
public sealed class DUIFXRoot : Component
{
    public const string _DUIFXRoot = "DUIFXRoot";

    static DUIFXRoot() => FxRootLayers<DUIFXRoot>.RootName = _DUIFXRoot;

    public static SceneObject? Root { get => FxRootLayers<DUIFXRoot>.Root; set => FxRootLayers<DUIFXRoot>.Root = value; }

    public static SceneObject? UINttRoot { get => FxRootLayers<DUIFXRoot>.Ntt; set => FxRootLayers<DUIFXRoot>.Ntt = value; }

    public static SceneObject? UINormalFxRoot { get => FxRootLayers<DUIFXRoot>.Normal; set => FxRootLayers<DUIFXRoot>.Normal = value; }
}
