using MessagePack;
using ProtoMsg;
using SGF;
using SGF.UI.Framework;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// The UI service: panels (pages, windows, widgets) are loaded by name from the UI resource root, placed on the layer
/// of their kind, registered by name, opened with an argument and closed by name. Asynchronous requests for one name
/// share one load; widgets the UI queue document gives a seat go through the UI queue. The service also keeps the page
/// stack, the HUD hide commands, the panel tags that tell the input service whether a window is open, the blurred
/// backdrop, the UI model display and the bulk closes. Pages are registered under their path as written; windows and
/// widgets under the lower-cased path. Main thread only.
/// </summary>
public sealed class UIManager : ServiceModule<UIManager>
{
    public const string LOG_TAG = "UIManager";

    private readonly UIPageSwitcher _pages;
    private readonly HudHideCommands _hud;
    private readonly UIModelDisplay _models;
    private readonly UIBlurBackdrop _blur;
    private readonly UIScreenEffects _effects;
    private readonly UIBulkCloser _bulk;
    private Canvas? m_Canvas;
    private CameraBase? m_CameraBase;

    // Once the UI exists it shows the results that no subscriber took over, tells input whether a window is open and
    // opens its developer widgets, gives the world its combat input and fills the texts of kick notices.
    static UIManager()
    {
        MsgRetManager.DefaultDisplay = Frame.Util.ShowMessageByMsgRet;
        InputConditions.WindowOpened = () => Instance.GetIsHasAnyWindowOpened();
        InputManager.OpenRootWidget = path =>
            Instance.OpenWidgetAsync(path, SetAsFirstSibling: true, parent: UIRoot.UIROOT?.Transform, isInHudWhiteList: true, isTopWidget: true);
        BusinessManager.RefreshMedicine = () => GameInput.Instance?.RefreshMedicineBtn();
        CombatInputHooks.CreateSkillInput = () => new SkillComponent();
        CombatInputHooks.CreateController = GameInput.Create;
        CombatInputHooks.ReleaseController = GameInput.Release;
        WorldItemChecker.CanvasPoint = PositionConvert.ConvertWorldToCanvasPosition;
        WorldItemChecker.MainCanvas = () => Instance.M_Canvas;
        WorldItemChecker.FindUiCamera = () => CameraManager.Instance.GetCamera(E_CameraType.UICam)?.Camera;
        WorldItemChecker.FindBattleCamera = () => PositionConvert.BattleCamera;
        PartnerManager.OpenTopWidget = (name, arg) => Instance.OpenWidgetAsync(name, null, true, arg, null, MainPageCommond.HideNone, false, true, false);
        BattleManager.OpenWindow = (name, arg) => Instance.OpenWindowAsync(name, null, arg, MainPageCommond.HideBoth, false, false);
        KickText.FillPlaceholders = (text, args) => RichTextUtils.ParseRichText(text, args, false);
    }

    public UIManager()
    {
        _pages = new UIPageSwitcher(this);
        _hud = new HudHideCommands(this);
        _models = new UIModelDisplay();
        _blur = new UIBlurBackdrop(this);
        _effects = new UIScreenEffects();
        _bulk = new UIBulkCloser(this);
    }

    /// <summary>The scene that holds the main page.</summary>
    public static string MainScene { get; set; } = "Main";

    /// <summary>The resource path of the main page.</summary>
    public static string MainPage { get; set; } = "UIMainPage";

    /// <summary>The space type of the current map, handed to scene loads.</summary>
    public static SpaceType MainPageSpaceType { get; set; } = SpaceType.SpaceDefault;

    /// <summary>Panels that carry offline panel data, by their short name.</summary>
    public Dictionary<string, Transform?> PlaneSingleNameTrans { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The page now shown; set when its load completes.</summary>
    public UIPage? M_Current_UIPage { get; set; }

    /// <summary>The document of the UI queue; null when its asset is missing (no widget is queued then).</summary>
    public UIQueueToDefine? uIQueueToDefine { get; private set; }

    public string BinaryPath { get; } = "Config/UIQueue/UIQueueToDefine";

    /// <summary>Lower-cased panel names that bulk closes leave open; added by the white-list flag of the opens, never removed.</summary>
    public List<string> HudWidgetWhiteList { get; } = [];

    /// <summary>An event object made with the service; no operation raises it.</summary>
    public ModuleEvent onServiceModuleEventTest { get; } = new();

    /// <summary>Made with the service; no operation reads or fills it.</summary>
    public Dictionary<string, Transform> transformDic { get; } = [];

    /// <summary>A slot no operation of the service sets or calls.</summary>
    public Action? ClosePlayTimelineBlackWidget { get; set; }

    /// <summary>The UI canvas: the canvas of the child "Canvas" of the UI camera's object, cached.</summary>
    public Canvas? M_Canvas
    {
        get
        {
            if (m_Canvas is { IsDestroyed: false })
            {
                return m_Canvas;
            }
            CameraBase? uiCamera = CameraManager.Instance.GetCamera(E_CameraType.UICam);
            m_Canvas = uiCamera is { IsDestroyed: false } ? uiCamera.Transform.Find("Canvas")?.SceneObject.GetComponent<Canvas>() : null;
            return m_Canvas;
        }
    }

    /// <summary>The world camera record, cached once the camera service has one.</summary>
    public CameraBase? M_CameraBase => m_CameraBase is { IsDestroyed: false } ? m_CameraBase : m_CameraBase = CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam);

    /// <summary>The panel registry; a null value means the panel of that name was destroyed when it closed.</summary>
    internal Dictionary<string, UIPanel?> m_listLoadedPanel { get; } = new(StringComparer.Ordinal);

    /// <summary>The load entries of asynchronous opens.</summary>
    internal Dictionary<string, UILoadInfo> LoadAsyncUIState { get; } = new(StringComparer.Ordinal);

    /// <summary>Panel tags by lower-cased name: true while a window (or a source that blocks input) is open.</summary>
    internal Dictionary<string, bool> m_UIPanelTag { get; } = new(StringComparer.Ordinal);

    /// <summary>Hide commands by source name.</summary>
    internal Dictionary<string, MainPageCommond> nameCmdPairs { get; } = new(StringComparer.Ordinal);

    /// <summary>Hide commands waiting for the world HUD.</summary>
    internal List<PerCommondInfo> perNameCmdPairs { get; } = [];

    internal UIPageSwitcher Pages => _pages;

    internal HudHideCommands Hud => _hud;

    internal UIBlurBackdrop Blur => _blur;

    internal UIScreenEffects Effects => _effects;

    /// <summary>
    /// Once, from the application root: the template loader's root, the subscriptions to the world set-up, the map
    /// configuration, the cutscene timelines and the scene loads, the UI queue document, and the late-frame step.
    /// </summary>
    public void Init(string uiResRoot)
    {
        CheckSingleton();
        UIRes.UIResRoot = uiResRoot;
        GlobalEvent.OnVexaWorldSetUp.AddListener(_hud.OnVexaWorldGameOpen);
        GlobalEvent.OnMapConfigLoaded.AddListener(_hud.OnMapLoaded);
        GlobalEvent.OnTimelinePlayStateChangeEvent.AddListener(_effects.OnTimelinePlayStateChangeEvent);
        Scenes.Loaded += OnSceneLoaded;
        uIQueueToDefine = ReadQueueDocument();
        MonoHelper.AddLaterUpdateListener(_blur.MyLaterUpdate, E_ModuleType.CommonService);
    }

    public override void Release()
    {
        MonoHelper.RemoveLaterUpdateListener(_blur.MyLaterUpdate, E_ModuleType.CommonService);
        SetModel2UIDefault();
        GlobalEvent.OnVexaWorldSetUp.RemoveListener(_hud.OnVexaWorldGameOpen);
        GlobalEvent.OnMapConfigLoaded.RemoveListener(_hud.OnMapLoaded);
        GlobalEvent.OnTimelinePlayStateChangeEvent.RemoveListener(_effects.OnTimelinePlayStateChangeEvent);
        base.Release();
    }

    // ---- Windows and widgets ----

    /// <summary>Opens a window at once, drawn above the other windows; null when it cannot be loaded.</summary>
    public UIWindow? OpenWindow(string name, object? arg = null, MainPageCommond _mainPageCommond = MainPageCommond.HideNone,
        bool isInHudWhiteList = false, bool isNeedBlurImage = false)
    {
        name = Lower(name);
        WhiteList(name, isInHudWhiteList);
        UIWindow? window = Open<UIWindow>(name, null, arg, _mainPageCommond, false, false, isNeedBlurImage);
        if (window is not null)
        {
            SetUIPanelTag(name, true);
            window.Transform.SetSiblingIndex(int.MaxValue);
        }
        return window;
    }

    /// <summary>Opens a window once its template has loaded; a request without callback for a window loading or open is ignored.</summary>
    public void OpenWindowAsync(string name, Action<UIWindow?>? cb = null, object? arg = null, MainPageCommond _mainPageCommond = MainPageCommond.HideNone,
        bool isInHudWhiteList = false, bool isNeedBlurImage = false)
    {
        name = Lower(name);
        if (cb is null && IsLoadingOrLoaded(name))
        {
            return;
        }
        WhiteList(name, isInHudWhiteList);
        OpenAsync<UIWindow>(name, window =>
        {
            if (window is not null)
            {
                SetUIPanelTag(name, true);
                window.Transform.SetSiblingIndex(int.MaxValue);
            }
            cb?.Invoke(window);
        }, null, arg, _mainPageCommond, false, false, isNeedBlurImage);
    }

    /// <summary>
    /// Closes a window, handing <paramref name="arg"/> to its close event: its tag is cleared and the backdrop refreshed
    /// hidden; nothing when it is not registered.
    /// </summary>
    public void CloseWindow(string name, object? arg = null)
    {
        if (ClosePanel<UIWindow>(name, arg: arg))
        {
            SetUIPanelTag(name, false);
            _blur.RequestHidden();
        }
    }

    /// <summary>Opens a widget at once, without asking the UI queue.</summary>
    public UIWidget? OpenWidget(string name, bool SetAsFirstSibling = false, object? arg = null, Transform? parent = null,
        MainPageCommond _mainPageCommond = MainPageCommond.HideNone, bool isInHudWhiteList = false, bool isTopWidget = false, bool isSceneWidget = false)
    {
        name = Lower(name);
        WhiteList(name, isInHudWhiteList);
        UIWidget? widget = Open<UIWidget>(name, parent, arg, _mainPageCommond, isTopWidget, isSceneWidget, false);
        if (widget is not null && SetAsFirstSibling)
        {
            widget.Transform.SetSiblingIndex(0);
        }
        return widget;
    }

    public UIWidget? OpenWidget(WidgetInfo info) =>
        OpenWidget(info.name, info.SetAsFirstSibling, info.arg, info.parent, info._mainPageCommond, info.isInHudWhiteList, info.isTopWidget, info.isSceneWidget);

    /// <summary>
    /// Opens a widget once its template has loaded, or hands it to the UI queue when the queue document gives its name a
    /// seat. A request without argument and callback for a widget loading or open is ignored.
    /// </summary>
    public void OpenWidgetAsync(string name, Action<UIWidget?>? cb = null, bool SetAsFirstSibling = false, object? arg = null, Transform? parent = null,
        MainPageCommond _mainPageCommond = MainPageCommond.HideNone, bool isInHudWhiteList = false, bool isTopWidget = false, bool isSceneWidget = false)
    {
        name = Lower(name);
        if (cb is null && arg is null && IsLoadingOrLoaded(name))
        {
            return;
        }
        if (uIQueueToDefine?.UIQueueCfgDatas?.GetValueOrDefault(name) is { UISeatType: not UISeatType.None } record)
        {
            UIQueueManager.Instance.AddUIQueue(record, new WidgetInfo
            {
                name = name, SetAsFirstSibling = SetAsFirstSibling, arg = arg, parent = parent, _mainPageCommond = _mainPageCommond,
                isInHudWhiteList = isInHudWhiteList, isTopWidget = isTopWidget, isSceneWidget = isSceneWidget, cb = cb,
            });
            return;
        }
        OpenQueueWidget(name, cb, SetAsFirstSibling, arg, parent, _mainPageCommond, isInHudWhiteList, isTopWidget, isSceneWidget);
    }

    public void OpenWidgetAsync(WidgetInfo info) =>
        OpenWidgetAsync(info.name, info.cb, info.SetAsFirstSibling, info.arg, info.parent, info._mainPageCommond, info.isInHudWhiteList, info.isTopWidget, info.isSceneWidget);

    /// <summary>Opens a widget once its template has loaded, without asking the UI queue document.</summary>
    public void OpenQueueWidget(string name, Action<UIWidget?>? cb = null, bool SetAsFirstSibling = false, object? arg = null, Transform? parent = null,
        MainPageCommond _mainPageCommond = MainPageCommond.HideNone, bool isInHudWhiteList = false, bool isTopWidget = false, bool isSceneWidget = false)
    {
        name = Lower(name);
        if (cb is null && arg is null && IsLoadingOrLoaded(name))
        {
            return;
        }
        WhiteList(name, isInHudWhiteList);
        OpenAsync<UIWidget>(name, widget =>
        {
            if (widget is not null && SetAsFirstSibling)
            {
                widget.Transform.SetSiblingIndex(0);
            }
            cb?.Invoke(widget);
        }, parent, arg, _mainPageCommond, isTopWidget, isSceneWidget, false);
    }

    public void CloseWidget(string name, Transform? parent = null, bool isTopWidget = false) => ClosePanel<UIWidget>(name, parent, isTopWidget, false);

    // ---- Registry and tags ----

    /// <summary>The registered panel of the (lower-cased) name; a destroyed one is forgotten and answers null.</summary>
    public UIPanel? GetUIPanel(string name)
    {
        name = Lower(name);
        if (!m_listLoadedPanel.TryGetValue(name, out UIPanel? panel))
        {
            return null;
        }
        if (!IsLive(panel))
        {
            m_listLoadedPanel.Remove(name);
            return null;
        }
        return panel;
    }

    /// <summary>A panel destroyed on close leaves its name registered with no panel.</summary>
    public void OnUIPanelClose(string panelName)
    {
        if (m_listLoadedPanel.ContainsKey(panelName))
        {
            m_listLoadedPanel[panelName] = null;
        }
    }

    public void RemoveLoadAsyncUI(string name) => LoadAsyncUIState.Remove(name);

    /// <summary>Whether a window (or a source that blocks input) is open; the first open one also drops the player's pending move.</summary>
    public bool GetIsHasAnyWindowOpened()
    {
        foreach (var tag in m_UIPanelTag.Values)
        {
            if (tag)
            {
                InputManager.Instance.ClearMoveCommand();
                return true;
            }
        }
        return false;
    }

    internal void SetUIPanelTag(string name, bool isOpen)
    {
        m_UIPanelTag[Lower(name)] = isOpen;
        GetIsHasAnyWindowOpened();
    }

    internal void ClearUIPanelTag() => m_UIPanelTag.Clear();

    // ---- Pages (page switcher) ----

    public void OpenPage(string scene, string page, object? arg = null, Action? completeCb = null) => _pages.OpenPage(scene, page, arg, completeCb);

    public void OpenPage(string page, object? arg = null, Action? completeCb = null) => _pages.OpenPage(MainScene, page, arg, completeCb);

    public void GoBackPage() => _pages.GoBackPage();

    public void EnterMainPage(ChangePageType type = ChangePageType.CommonForceChange) => _pages.EnterMainPage(type);

    public Task ShowLoadingAsync(float time = 1f, Action? callBack = null) => _pages.ShowLoadingAsync(time, callBack);

    /// <summary>The loading view: the component of the UI root's child "LoadingView", or none.</summary>
    public LoadingView? GetLoadingView() => UIRoot.FindTinyUIRoot("LoadingView")?.GetComponent<LoadingView>();

    // ---- HUD hide commands ----

    public void SetShowVirtualCameraToHideHud(bool isShow) => _hud.SetFixedSource(HudHideCommands.VirtualCamera, isShow);

    public void SetShowTimeLineToHideHud(bool isShow) => _hud.SetFixedSource(HudHideCommands.TimeLine, isShow);

    public void SetShowLoadingViewToHideHud(bool isShow) => _hud.SetFixedSource(HudHideCommands.LoadingView, isShow);

    public void SetShowGMPanelToHideHud(bool isShow) => _hud.SetFixedSource(HudHideCommands.GMPanel, isShow);

    public void SetShowChatWindow(bool isShow) => _hud.SetFixedSource(HudHideCommands.ChatWindow, isShow);

    // ---- Model display, blur, screen effects, lookups ----

    public void SetModel2UI2(SceneObject? model, AvatarDataCell? avatarDataCell, ThreeDModelPos threeDModelPos, System.Numerics.Vector3 scale,
        System.Numerics.Vector3 WorleRotate, System.Numerics.Vector3 localRotate, System.Numerics.Vector3 localPos, string animName,
        bool isHighModel = true, E_LayerType e_LayerType = E_LayerType.ThreeDUIMessage) =>
        _models.SetModel2UI2(model, avatarDataCell, threeDModelPos, scale, WorleRotate, localRotate, localPos, animName, isHighModel, e_LayerType);

    public void SetModel2UI2(SceneObject? model, int avatarID, ThreeDModelPos threeDModelPos, System.Numerics.Vector3 scale,
        System.Numerics.Vector3 WorleRotate, System.Numerics.Vector3 localRotate, System.Numerics.Vector3 localPos, string animName,
        bool isHighModel = true, E_LayerType e_LayerType = E_LayerType.ThreeDUIMessage) =>
        _models.SetModel2UI2(model, LocalDataManager.Instance.GetAvatarDataCell(avatarID), threeDModelPos, scale, WorleRotate, localRotate, localPos, animName, isHighModel, e_LayerType);

    public void SetModel2UIDefault() => _models.SetModel2UIDefault();

    public void SetDrawCardModel(SceneObject model, int avatarID, string animName, string animName2, string animEnter, float time2, bool isHighModel = true) =>
        _models.SetDrawCardModel(model, avatarID, animName, animName2, animEnter, time2, isHighModel);

    public void SetDrawCardModelAni1(SceneObject model, string animName1, string animName2, float time1, float time2) =>
        _models.SetDrawCardModelAni1(model, animName1, animName2, time1, time2);

    public void SetDrawCardModelAni2(SceneObject model, string animName1, string animName2, float time1, float time2) =>
        _models.SetDrawCardModelAni2(model, animName1, animName2, time1, time2);

    public void CloseDrawCardModel() => _models.CloseDrawCardModel();

    public void SetBgModel(SceneObject? model, System.Numerics.Vector3 pos, System.Numerics.Vector3 rot, System.Numerics.Vector3 scale) =>
        _models.SetBgModel(model, pos, rot, scale);

    public void SetRawCamrea(bool isShow) => _models.SetRawCamrea(isShow);

    public void SetBlurImage(bool isShow) => _blur.SetBlurImage(isShow);

    public System.Collections.IEnumerator TakeScreenshotLate() => _blur.TakeScreenshotLate();

    public void SetScreenUIEffect(string name, bool isShow) => _effects.SetScreenUIEffect(name, isShow);

    public void CloseAllScreenUIEffect() => _effects.CloseAllScreenUIEffect();

    /// <summary>Whether the offline-data panel of that key is shown; a destroyed one is forgotten.</summary>
    public bool HasPanele(string viewName)
    {
        if (!PlaneSingleNameTrans.TryGetValue(viewName, out Transform? panel))
        {
            return false;
        }
        if (panel is null || panel.SceneObject.IsDestroyed)
        {
            PlaneSingleNameTrans.Remove(viewName);
            return false;
        }
        return panel.SceneObject.ActiveInHierarchy;
    }

    /// <summary>The node "key/sub/path" of an offline-data panel: what its data binds to the sub path, else the node below the panel.</summary>
    public Transform? GetPlaneNodeFromOfflineData(string path)
    {
        int slash = path.IndexOf('/');
        string key = slash < 0 ? path : path[..slash];
        string sub = slash < 0 ? string.Empty : path[(slash + 1)..];
        if (!PlaneSingleNameTrans.TryGetValue(key, out Transform? panel) || panel is null || panel.SceneObject.IsDestroyed)
        {
            return null;
        }
        if (panel.SceneObject.GetComponent<VexaProject.OffLine.PanelOffLineData>() is not { } data)
        {
            Debuger.LogError(LOG_TAG, "策划没配PanelOffLineData，离线数据不能在线生成");
            return null;
        }
        return data.GetTransformByKey(sub) ?? panel.Find(sub);
    }

    // ---- Bulk closes and relogin ----

    public void CloseAllLoadedWindowNWidget(bool isForce = false) => _bulk.CloseAllLoadedWindowNWidget(isForce);

    /// <summary>Kept for the UI queue and the world module, which call it before full-screen entries; it closes nothing.</summary>
    public void CloseAllLoadedNoUIQueueType(bool isForce = false)
    {
    }

    public void ReLogin(AgainLoginType againLoginType) => _bulk.ReLogin(againLoginType);

    internal void CloseAllLoadedPanels() => _bulk.CloseAllLoadedPanels();

    internal void CleanNullPanles() => _bulk.CleanNullPanles();

    // ---- The generic operations ----

    /// <summary>The panel of kind K found under the parent or on K's layer, or made from its template; registered under <paramref name="name"/>.</summary>
    internal K? Load<K>(string name, Transform? parent = null, bool isTopWidget = false, bool isSceneWidget = false) where K : UIPanel
    {
        K? panel = FindExisting<K>(name, parent, isTopWidget, isSceneWidget);
        if (panel is null)
        {
            SceneObject? made = UIRes.LoadTemplate(name);
            if (made is null)
            {
                Debuger.LogError(LOG_TAG, "Load() Res Not Found: " + name);
            }
            else if (made.GetComponent<K>() is not { } component)
            {
                Debuger.LogError(LOG_TAG, "Load() Template没有增加对应组件: " + name);
                SceneObject.DestroyImmediate(made);
            }
            else
            {
                made.Name = name;
                UIRoot.AddChild(component, parent, isTopWidget, isSceneWidget);
                panel = component;
            }
        }
        if (panel is not null)
        {
            Register(name, panel);
            panel.Name = name;
        }
        return panel;
    }

    /// <summary>
    /// As <see cref="Load{K}"/>, answering through <paramref name="cb"/> once the template arrives. Requests for a name
    /// whose template is loading join that load; they are answered in order with the same panel. A failed load answers
    /// every waiting request with null and forgets the entry; a load that arrives after its name was closed answers
    /// nothing and its panel is closed and destroyed; one that arrives after another load of the name has made the
    /// panel is destroyed unopened.
    /// </summary>
    internal void LoadAsync<K>(string name, Action<K?>? cb, Transform? parent = null, bool isTopWidget = false, bool isSceneWidget = false) where K : UIPanel
    {
        if (FindExisting<K>(name, parent, isTopWidget, isSceneWidget) is { } found)
        {
            Register(name, found);
            LoadAsyncUIState.TryAdd(name, new UILoadInfo(name, UIAsyncLoadState.LoadFinish));
            found.Name = name;
            cb?.Invoke(found);
            return;
        }

        void Wrapped(UIPanel? panel) => cb?.Invoke(panel as K);
        if (LoadAsyncUIState.TryGetValue(name, out UILoadInfo? entry))
        {
            if (entry.State == UIAsyncLoadState.InLoaded)
            {
                entry.AddCB(Wrapped);
            }
            return;
        }

        LoadAsyncUIState[name] = new UILoadInfo(name, UIAsyncLoadState.InLoaded, Wrapped);
        UIRes.LoadTemplateAsync(name, made => TemplateArrived<K>(name, made, parent, isTopWidget, isSceneWidget));
    }

    internal K? Open<K>(string name, Transform? parent = null, object? arg = null, MainPageCommond _mainPageCommond = MainPageCommond.HideNone,
        bool isTopWidget = false, bool isSceneWidget = false, bool isNeedBlurImage = false) where K : UIPanel
    {
        K? panel = Load<K>(name, parent, isTopWidget, isSceneWidget);
        if (panel is null)
        {
            Debuger.LogError(LOG_TAG, string.Format("Open() Failed! Name:{0}", name));
            return null;
        }

        if (_mainPageCommond != MainPageCommond.HideNone)
        {
            if (GameInput.m_Instance is not null)
            {
                if (nameCmdPairs.TryAdd(name, _mainPageCommond))
                {
                    _hud.RefleshMainPageByLeaveCmds(true);
                }
            }
            else if (!perNameCmdPairs.Exists(pending => pending.Name == name))
            {
                // Only a name's first waiting command is ever applied, so a script reopening a panel before the HUD
                // exists adds nothing more: the list stays as long as the panels that asked.
                perNameCmdPairs.Add(new PerCommondInfo(name, _mainPageCommond, true));
            }
        }
        OpenPanel(panel, arg, isNeedBlurImage);
        return panel;
    }

    internal void OpenAsync<K>(string name, Action<K?>? cb, Transform? parent = null, object? arg = null, MainPageCommond _mainPageCommond = MainPageCommond.HideNone,
        bool isTopWidget = false, bool isSceneWidget = false, bool isNeedBlurImage = false) where K : UIPanel =>
        LoadAsync<K>(name, panel =>
        {
            if (panel is not null)
            {
                if (_mainPageCommond != MainPageCommond.HideNone && GameInput.m_Instance is not null && nameCmdPairs.TryAdd(name, _mainPageCommond))
                {
                    _hud.RefleshMainPageByLeaveCmds(true);
                }
                UIQueueManager.Instance.AddUIQueuePanel(Lower(name), panel);
                OpenPanel(panel, arg, isNeedBlurImage);
            }
            else
            {
                Debuger.LogError(LOG_TAG, string.Format("Open() Failed! Name:{0}", name));
            }
            cb?.Invoke(panel);
        }, parent, isTopWidget, isSceneWidget);

    /// <summary>
    /// Closes the registered panel of kind K and its hide command; false when none is registered or it no longer exists.
    /// A name registered for a panel of another kind throws and closes nothing.
    /// </summary>
    internal bool ClosePanel<K>(string name, Transform? parent = null, bool isTopWidget = false, bool isSceneWidget = false, object? arg = null) where K : UIPanel
    {
        name = Lower(name);
        K? candidate = parent is not null ? UIRoot.Find(name, parent.SceneObject)?.GetComponent<K>() : null;
        bool registered = m_listLoadedPanel.TryGetValue(name, out UIPanel? panel);
        if (registered)
        {
            if (panel is not null && panel is not K)
            {
                // Closing a panel through the entry point of another kind is the caller's mistake: it hears of it.
                throw new InvalidCastException($"{name} is a {panel.GetType().Name}, not a {typeof(K).Name}");
            }
            candidate = panel as K;
        }
        candidate ??= UIRoot.Find<K>(name, isTopWidget, isSceneWidget);
        if (candidate is null || !registered || !IsLive(panel))
        {
            RemoveLoadAsyncUI(name);
            return false;
        }

        panel!.Close(arg);
        if (nameCmdPairs.TryGetValue(name, out MainPageCommond command) && command != MainPageCommond.HideNone)
        {
            nameCmdPairs.Remove(name);
            _hud.RefleshMainPageByLeaveCmds(false);
        }
        RemoveLoadAsyncUI(name);
        return true;
    }

    internal static bool IsLive(UIPanel? panel) => panel is { IsDestroyed: false, IsAttached: true } && !panel.SceneObject.IsDestroyed;

    internal static string Lower(string name) => name.ToLowerInvariant();

    private void TemplateArrived<K>(string name, SceneObject? made, Transform? parent, bool isTopWidget, bool isSceneWidget) where K : UIPanel
    {
        LoadAsyncUIState.TryGetValue(name, out UILoadInfo? entry);
        if (made is null)
        {
            Debuger.LogError(LOG_TAG, "Load() Res Not Found: " + name);
            if (entry is not null)
            {
                LoadAsyncUIState.Remove(name);
                Answer(entry, null);
            }
            return;
        }

        K? panel = made.GetComponent<K>();
        if (entry is null)
        {
            // Closed while loading: the panel takes no place in the registry and nothing is answered.
            panel?.Close();
            SceneObject.DestroyImmediate(made);
            return;
        }

        if (entry.State != UIAsyncLoadState.InLoaded)
        {
            // A close and a new open while this load was in flight began a second load, and the first arrival already
            // made the name's panel and answered every request. A second copy would sit on its layer unregistered,
            // out of reach of every close, so it is dropped unopened.
            SceneObject.DestroyImmediate(made);
            return;
        }

        if (panel is not null)
        {
            made.Name = name;
            panel.Name = name;
            UIRoot.AddChild(panel, parent, isTopWidget, isSceneWidget);
            Register(name, panel);
        }
        else
        {
            Debuger.LogError(LOG_TAG, "Load() Template没有增加对应组件: " + name);
            SceneObject.DestroyImmediate(made);
        }
        Answer(entry, panel);
    }

    // Every waiting callback, in order; callbacks added while answering are answered in the same pass.
    private static void Answer(UILoadInfo entry, UIPanel? panel)
    {
        for (int i = 0; i < entry.CbList.Count; i++)
        {
            try
            {
                entry.CbList[i](panel);
            }
            catch (Exception e)
            {
                Debuger.LogError(LOG_TAG, $"A callback of {entry.Name} failed: {e}");
            }
        }
        entry.State = UIAsyncLoadState.LoadFinish;
        entry.CbList.Clear();
    }

    private K? FindExisting<K>(string name, Transform? parent, bool isTopWidget, bool isSceneWidget) where K : UIPanel =>
        (parent is not null ? UIRoot.Find(name, parent.SceneObject)?.GetComponent<K>() : null) ?? UIRoot.Find<K>(name, isTopWidget, isSceneWidget);

    private void Register(string name, UIPanel panel)
    {
        if (!m_listLoadedPanel.TryGetValue(name, out UIPanel? known) || !IsLive(known))
        {
            m_listLoadedPanel[name] = panel;
        }
    }

    private void OpenPanel(UIPanel panel, object? arg, bool isNeedBlurImage)
    {
        panel.Open(arg);
        if (isNeedBlurImage)
        {
            SetBlurImage(true);
        }
    }

    private bool IsLoadingOrLoaded(string name) =>
        LoadAsyncUIState.TryGetValue(name, out UILoadInfo? entry) && entry.State is UIAsyncLoadState.InLoaded or UIAsyncLoadState.LoadFinish;

    private void WhiteList(string name, bool isInHudWhiteList)
    {
        if (isInHudWhiteList && !HudWidgetWhiteList.Contains(name))
        {
            HudWidgetWhiteList.Add(name);
        }
    }

    private void OnSceneLoaded(string scene)
    {
        _models.ForgetWorldRoots();
        _pages.OnSceneLoaded(scene);
    }

    private UIQueueToDefine? ReadQueueDocument()
    {
        if (ResourceFormalManager.Instance.LoadTxtAssetSync(BinaryPath) is not { } asset)
        {
            return null;
        }
        try
        {
            return MessagePackSerializer.Deserialize<UIQueueToDefine>(asset.Bytes, ConfigMessagePack.Options);
        }
        catch (MessagePackSerializationException e)
        {
            Debuger.LogError(LOG_TAG, $"The UI queue document ({asset.Bytes.Length} bytes) could not be read: {e.Message}");
            return null;
        }
        finally
        {
            ResourceFormalManager.Instance.ReleaseTextAssetCache(BinaryPath);
        }
    }
}
