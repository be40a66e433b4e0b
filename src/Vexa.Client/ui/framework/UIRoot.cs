using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Marks the screen UI root, the active scene object "UIRoot", and finds its named layers, where panels are placed by
/// kind: pages, windows, widgets, top widgets, scene widgets, system widgets, the guide UI, the message layers and the
/// blur backdrop. Each lookup is cached and repeated only while nothing (or a destroyed object) is cached.
/// </summary>
[TemplateComponent]
public sealed class UIRoot : Component
{
    public const string uniRootDef = "UniRoot";
    public const string sceneWidgetDef = "SceneWidgetRoot";
    public const string uniPageDef = "PageRoot";
    public const string uniWindowDef = "WindowRoot";
    public const string uniWidgetDef = "WidgetRoot";
    public const string uniTopWidgetDef = "TopWidgetRoot";
    public const string BlurImageDef = "BlurImage";
    public const string SystemWidgetRootDef = "SystemWidgetRoot";
    public const string GuideUIRootDef = "GuideUIRoot";
    public const string systemMessageRootDef = "SystemMessageRoot";
    public const string specialMessageRootDef = "SpecialMessageRoot";
    public const string battleMessageRootDef = "BattleMessageRoot";

    private const string LogTag = "UIRoot";

    private static SceneObject? _uiRoot;
    private static readonly UILayerCache Layers = new(FindTinyUIRoot);

    /// <summary>The UI root object; null, after an error line, when no active "UIRoot" carries this component.</summary>
    public static SceneObject? UIROOT => UILayerLookup.Cached(ref _uiRoot, FindSubUIRoot);

    public static SceneObject? UniRoot
    {
        get => Layers.Get(uniRootDef);
        set => Layers.Set(uniRootDef, value);
    }

    public static SceneObject? SceneWidgetRoot => Layers.Get(sceneWidgetDef);

    public static SceneObject? UiPageRoot => Layers.Get(uniPageDef);

    /// <summary>The window layer; it carries the graphic ray caster of the pointer-over-UI tests.</summary>
    public static SceneObject? UiWindowRoot => Layers.Get(uniWindowDef);

    public static SceneObject? UiWidgetRoot => Layers.Get(uniWidgetDef);

    public static SceneObject? UiTopWidgetRoot => Layers.Get(uniTopWidgetDef);

    public static SceneObject? SystemWidgetRoot => Layers.Get(SystemWidgetRootDef);

    public static SceneObject? UiGuideUIRoot => Layers.Get(GuideUIRootDef);

    public static SceneObject? SystemMsgRoot
    {
        get => Layers.Get(systemMessageRootDef);
        set => Layers.Set(systemMessageRootDef, value);
    }

    public static SceneObject? SpecMsgRoot
    {
        get => Layers.Get(specialMessageRootDef);
        set => Layers.Set(specialMessageRootDef, value);
    }

    public static SceneObject? BattleMsgRoot
    {
        get => Layers.Get(battleMessageRootDef);
        set => Layers.Set(battleMessageRootDef, value);
    }

    /// <summary>The image of the blurred backdrop: the image component of the "BlurImage" layer.</summary>
    public static Image? BlurImage => Layers.ImageOf(BlurImageDef);

    /// <summary>The UI root's lookup without the cache.</summary>
    public static SceneObject? FindSubUIRoot() => UILayerLookup.FindRoot<UIRoot>("UIRoot", LogTag);

    /// <summary>The UI root's direct child with that exact name; null when there is none.</summary>
    public static SceneObject? FindTinyUIRoot(string name) => UILayerLookup.Child(UIROOT, name, StringComparison.Ordinal);

    /// <summary>The first direct child of <paramref name="root"/> whose name equals <paramref name="name"/> ignoring case; null for a null root.</summary>
    public static SceneObject? Find(string name, SceneObject? root) => UILayerLookup.Child(root, name, StringComparison.CurrentCultureIgnoreCase);

    /// <summary>The layer of a panel kind: widgets on the top-widget, scene-widget or widget layer, windows, pages, anything else the unique root.</summary>
    public static SceneObject? GetRoot<K>(bool isTopWidget = false, bool isSceneWidget = false) where K : UIPanel => typeof(K).Name switch
    {
        nameof(UIWidget) => isTopWidget ? UiTopWidgetRoot : isSceneWidget ? SceneWidgetRoot : UiWidgetRoot,
        nameof(UIWindow) => UiWindowRoot,
        nameof(UIPage) => UiPageRoot,
        _ => UniRoot,
    };

    /// <summary>Puts the panel under <paramref name="parent"/>, or under its kind's layer, keeping its local placement.</summary>
    public static void AddChild<K>(K? child, Transform? parent = null, bool isTopWidget = false, bool isSceneWidget = false) where K : UIPanel =>
        UILayerLookup.AddChild(child, parent?.SceneObject ?? GetRoot<K>(isTopWidget, isSceneWidget));

    /// <summary>The K component of the child named as K's class on K's layer.</summary>
    public static K? Find<K>(bool isTopWidget = false, bool isSceneWidget = false) where K : UIPanel =>
        Find<K>(typeof(K).Name, isTopWidget, isSceneWidget);

    /// <summary>The K component of the child called <paramref name="name"/> (ignoring case) on K's layer.</summary>
    public static K? Find<K>(string name, bool isTopWidget = false, bool isSceneWidget = false) where K : UIPanel =>
        Find(name, GetRoot<K>(isTopWidget, isSceneWidget))?.GetComponent<K>();

}
