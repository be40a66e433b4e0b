using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Marks the root of the dynamic UI's effects, "DUIFXRoot", with the same two layers as <see cref="UIFXRoot"/>.</summary>
[TemplateComponent]
public sealed class DUIFXRoot : Component
{
    public const string _DUIFXRoot = "DUIFXRoot";
    public const string NttFxName = FxRootLayers<DUIFXRoot>.NttFxName;
    public const string NormalFxName = FxRootLayers<DUIFXRoot>.NormalFxName;

    static DUIFXRoot() => FxRootLayers<DUIFXRoot>.RootName = _DUIFXRoot;

    /// <summary>The root object; null while no active "DUIFXRoot" carries this component.</summary>
    public static SceneObject? Root { get => FxRootLayers<DUIFXRoot>.Root; set => FxRootLayers<DUIFXRoot>.Root = value; }

    /// <summary>The layer of the effects of interactive objects and UI triggers; null when missing.</summary>
    public static Transform? UINttRoot { get => FxRootLayers<DUIFXRoot>.Ntt; set => FxRootLayers<DUIFXRoot>.Ntt = value; }

    /// <summary>The layer of the other UI effects; null when missing.</summary>
    public static Transform? UINormalFxRoot { get => FxRootLayers<DUIFXRoot>.Normal; set => FxRootLayers<DUIFXRoot>.Normal = value; }
}
