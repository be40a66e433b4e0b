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

    private static SceneObject? _uniRoot;
    private static SceneObject? _sceneWidgetRoot;
    private static SceneObject? _specMsgRoot;
    private static SceneObject? _battleMsgRoot;
    private static SceneObject? _systemMsgRoot;
    private static SceneObject? _uiRoot;
    private static SceneObject? _uiPageRoot;
    private static SceneObject? _uiWidgetRoot;
    private static SceneObject? _uiTopWidgetRoot;
    private static Image? _blurImage;
    private static SceneObject? _uiWindowRoot;
    private static SceneObject? _uiSystemWidgetRoot;
    private static SceneObject? _guideUIRoot;

    /// <summary>The UI root object; null, after an error line, when no active "UIRoot" carries this component.</summary>
    public static SceneObject? UIROOT => UILayerLookup.Cached(ref _uiRoot, FindSubUIRoot);

    public static SceneObject? UniRoot
    {
        get => Layer(ref _uniRoot, uniRootDef);
        set => _uniRoot = value;
    }

    public static SceneObject? SceneWidgetRoot => Layer(ref _sceneWidgetRoot, sceneWidgetDef);

    public static SceneObject? UiPageRoot => Layer(ref _uiPageRoot, uniPageDef);

    /// <summary>The window layer; it carries the graphic ray caster of the pointer-over-UI tests.</summary>
    public static SceneObject? UiWindowRoot => Layer(ref _uiWindowRoot, uniWindowDef);

    public static SceneObject? UiWidgetRoot => Layer(ref _uiWidgetRoot, uniWidgetDef);

    public static SceneObject? UiTopWidgetRoot => Layer(ref _uiTopWidgetRoot, uniTopWidgetDef);

    public static SceneObject? SystemWidgetRoot => Layer(ref _uiSystemWidgetRoot, SystemWidgetRootDef);

    public static SceneObject? UiGuideUIRoot => Layer(ref _guideUIRoot, GuideUIRootDef);

    public static SceneObject? SystemMsgRoot
    {
        get => Layer(ref _systemMsgRoot, systemMessageRootDef);
        set => _systemMsgRoot = value;
    }

    public static SceneObject? SpecMsgRoot
    {
        get => Layer(ref _specMsgRoot, specialMessageRootDef);
        set => _specMsgRoot = value;
    }

    public static SceneObject? BattleMsgRoot
    {
        get => Layer(ref _battleMsgRoot, battleMessageRootDef);
        set => _battleMsgRoot = value;
    }

    /// <summary>The image of the blurred backdrop: the image component of the "BlurImage" layer.</summary>
    public static Image? BlurImage
    {
        get
        {
            if (_blurImage is { IsDestroyed: false })
            {
                return _blurImage;
            }
            return _blurImage = FindTinyUIRoot(BlurImageDef)?.GetComponent<Image>();
        }
    }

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

    private static SceneObject? Layer(ref SceneObject? cache, string name) =>
        UILayerLookup.IsLive(cache) ? cache : cache = FindTinyUIRoot(name);
}
