using SGF;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Marks the screen UI root, the active scene object "UIRoot", and finds its named layers. Each lookup is cached
/// and repeated only while nothing (or a destroyed object) is cached.
/// </summary>
public sealed class UIRoot : Component
{
    private const string LogTag = "UIRoot";

    public const string uniWindowDef = "WindowRoot";

    private static SceneObject? _uiRoot;
    private static SceneObject? _uiWindowRoot;

    /// <summary>The UI root object; null, after an error line, when no active "UIRoot" carries this component.</summary>
    public static SceneObject? UIROOT => IsLive(_uiRoot) ? _uiRoot : _uiRoot = FindSubUIRoot();

    /// <summary>The window layer; it carries the graphic ray caster of the pointer-over-UI tests.</summary>
    public static SceneObject? UiWindowRoot => IsLive(_uiWindowRoot) ? _uiWindowRoot : _uiWindowRoot = FindTinyUIRoot(uniWindowDef);

    /// <summary>The UI root's lookup without the cache.</summary>
    public static SceneObject? FindSubUIRoot()
    {
        SceneObject? root = SceneObject.Find("UIRoot");
        if (root?.GetComponent<UIRoot>() is null)
        {
            Debuger.LogError(LogTag, "FindUIRoot() UIRoot Is Not Exist!!!");
            return null;
        }
        return root;
    }

    /// <summary>The UI root's direct child with that exact name; null when there is none.</summary>
    public static SceneObject? FindTinyUIRoot(string name) => UIROOT?.Transform.Find(name)?.SceneObject;

    private static bool IsLive(SceneObject? cached) => cached is { IsDestroyed: false };
}
