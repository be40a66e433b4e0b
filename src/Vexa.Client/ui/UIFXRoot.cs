using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Marks the root of the UI effects, the active scene object "UIFXRoot", and finds its effect layers. Each lookup is
/// cached and repeated only while nothing (or a destroyed object) is cached.
/// </summary>
public sealed class UIFXRoot : Component
{
    public const string _UIFXRoot = "UIFXRoot";
    public const string NttFxName = "NttFx";

    private static SceneObject? _root;
    private static Transform? _uiNttroot;

    /// <summary>The root object; null while no active "UIFXRoot" carries this component.</summary>
    public static SceneObject? Root
    {
        get => IsLive(_root) ? _root : _root = SceneObject.Find(_UIFXRoot) is { } found && found.GetComponent<UIFXRoot>() is not null ? found : null;
        set => _root = value;
    }

    /// <summary>The layer of the effects of interactive objects and UI triggers: the root's child "NttFx"; null when missing.</summary>
    public static Transform? UINttRoot
    {
        get => _uiNttroot is { SceneObject.IsDestroyed: false } ? _uiNttroot : _uiNttroot = Root?.Transform.Find(NttFxName);
        set => _uiNttroot = value;
    }

    private static bool IsLive(SceneObject? cached) => cached is { IsDestroyed: false };
}
