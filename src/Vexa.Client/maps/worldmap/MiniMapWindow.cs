/*
 * Runs the map window from its one-time wiring through each opening to the teardown on closing.
 * World points become content positions through one shared projection, which SetMapConfData
 * configures, so the transform has to be set before any marker is placed. Markers then keep their
 * content positions, and a zoom multiplies these by the ratio of the scales instead of computing
 * them again from the world. A non-null chanageMapSceneJsonData puts the window in the other-map
 * view, in which the two scene-load handlers return early. World, monster, task and boss events
 * reach the handlers through delegates that are attached at opening and detached at closing.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.VexaFramework.UI.Extend;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Module;

/// <summary>
/// The full-screen map of one map: its picture in a scroll view the player drags and zooms (1 to 3.2), the player's
/// arrow turned to the player's facing, the markers, the dotted path of the current walk, and tap-to-walk. The
/// world map button opens the world map, whose pick shows another map here until the window is closed or the close
/// button brings the current map back. The window survives its closing; every opening rebuilds what it shows.
/// </summary>
[TemplateComponent]
public sealed partial class MiniMapWindow : UIWindow
{
    public const string LOG_TAG = "[MiniMapWindow]";
    /// <summary>
    /// InitMapPos puts the slider at this value but writes the zoom and the picture scale as a
    /// plain 1, so these have to change together.
    /// </summary>
    public const float MinScale = 1f;
    public const float MaxScale = 3.2f;
    public const string CloseButtonPath = "Cut4Cam90/AssemblyRatio2/CloseBtn";
    /// <summary>
    /// Used when a map has no picture path and when its own picture does not load.
    /// </summary>
    public const string DefaultMapIcon = "ui/WorldMap/Atlas/Common_map_01";
    public const string MaskAtlas = "UI/WorldMap/Atlas/MiniMapMask";
    public const int GuideMapId = 12;
    public const long CurrencyId = 116;

    /// <summary>
    /// Holds the map transform and the current zoom together; the public transform properties
    /// further down read and write straight through to it.
    /// </summary>
    private readonly MiniMapProjection _projection = new();
    /// <summary>
    /// The constructor turns each handler into a delegate once, and StartListening and
    /// StopListening both pass that same instance, so what is removed is exactly what was added.
    /// </summary>
    private readonly Action<Vector3> _onMove;
    private readonly Action<float> _onRot;
    private readonly Action<ulong, Vector3> _onArenaMove;
    private readonly Action<ulong, Vector3> _onMonsterMove;
    private readonly Action<ulong, bool> _onMonsterChange;
    private readonly Action<ulong, bool, Vector3> _onArenaChange;
    private readonly Action<string> _onSceneLoaded;
    private readonly Action<int> _onMapConfig;
    private readonly Action<int, int> _onTaskChange;
    private readonly Action<bool> _onSecretBoss;
    private readonly Action<int> _onEctypeTask;
    private readonly Action<int> _onGuildBossRefresh;
    private readonly Action<int, WTaskPointTarInfo> _onWanted;
    /// <summary>
    /// True between attaching and detaching. It makes a second StartListening or StopListening do
    /// nothing, so no handler is attached twice and a destroy that follows a close is harmless.
    /// </summary>
    private bool _listening;
    /// <summary>
    /// Cached by the Canvas property, which searches again once the rectangle is destroyed; while a
    /// search finds nothing this stays null and the next read searches again.
    /// </summary>
    private RectTransform? _canvas;
    /// <summary>
    /// Set by InitMapPos at each opening. KeepMarkerSizes divides by it, so it must not be 0; 1
    /// means that the content is not enlarged.
    /// </summary>
    private float _contentFit = 1f;

    public ScrollViewMapExtend? M_scrollRect;
    public RectTransform? M_RectTransform;
    public Label? MapName;
    public Image? m_miniMapImg;
    public Image? m_miniMapMaskUpImg;
    public Image? m_miniMapMaskDownImg;
    public RectTransform? MainRole;
    public RectTransform? m_miniMapNPCRoot;
    public RectTransform? m_miniMapTaskRoot;
    public RectTransform? m_miniMapMonsterRoot;
    public RectTransform? m_miniMapSpaceArenaRoot;
    public RectTransform? m_miniMapAreaNameRoot;
    public RectTransform? m_miniMapWantedRoot;
    public RectTransform? m_FindPathRoot;
    public RectTransform? m_MineRoot;
    public RectTransform? m_TargetItem;
    public RectTransform? m_FindPathDotItem;
    public RectTransform? m_FindPathDotItem2;
    public Image? m_LogoImageItem;
    public RectTransform? m_pvpRedItem;
    public Label? m_AreaNameItem;
    public RectTransform? m_WantedItem;
    public RectTransform? m_MonsterItem;
    public RectTransform? m_GVEBossItem;
    public RectTransform? m_Mine;
    public RectTransform? mDailyTeamAreaRect;
    public RectTransform? mDailyAreaRect;
    public Button? m_WorldMapJBtn;
    public WMapEntityRoot? m_WMapEntityRoot;
    public Slider? m_ScaleSlider;
    public Label? m_ScaleMin;
    public Label? m_ScaleMax;
    public List<WorldMapGveItem> worldMapGveItems = [];
    public Button? mGatherBtn;
    public SceneObject? mSelect;
    public SceneObject? mUnSelect;
    public SceneObject? mGatherMapUI;
    public Transform? mCurrencyBarParent;
    public SceneObject? mGuideImage;

    public MiniMapWindow()
    {
        _onMove = UpdateMainPlayerPos;
        _onRot = UpdateMainPlayerRot;
        _onArenaMove = UpdateSpaceArenaPos;
        _onMonsterMove = UpdateAoiMiniMapMonster;
        _onMonsterChange = OnMonsterAddDelete;
        _onArenaChange = OnSpaceArenaAddDelete;
        _onSceneLoaded = OnSceneLoadSuccess;
        _onMapConfig = OnSceneMapLoadComplete;
        _onTaskChange = OnTaskChange;
        _onSecretBoss = OnPersonSecretBossAppearRet;
        _onEctypeTask = OnMiniMapShowEctypeTaskHandler;
        _onGuildBossRefresh = OnGVEBossRefeshHandler;
        _onWanted = RefreshWantedEntity;
    }

    public WorldMapModule? WorldMapModule { get; private set; }

    public VexaWorldModule? My_Module { get; private set; }

    public Vector3 MainPlayerAngel { get; private set; }

    public Vector2 MainPlayerAnchPos { get; private set; }

    public float CurMapScale => _projection.Zoom;

    /// <summary>How much the content is enlarged for its picture to fill the map area; markers keep their size.</summary>
    public float ContentFit => _contentFit;

    public bool NeedRefesh { get; private set; }

    // The transform that GetPos reads; SetMapConfData sets it from the map, and a caller may set it too.
    public float m_MiniMapParaX { get => _projection.ParaX; set => _projection.ParaX = value; }

    public float m_MiniMapParaY { get => _projection.ParaY; set => _projection.ParaY = value; }

    public float InitUIOffsetX { get => _projection.OffsetX; set => _projection.OffsetX = value; }

    public float InitUIOffsetY { get => _projection.OffsetY; set => _projection.OffsetY = value; }

    public float CurMimiMapScaleConf { get => _projection.MapScaleConf; set => _projection.MapScaleConf = value; }

    public bool isOpenWorldMap { get; private set; }

    /// <summary>The scene data of another map being shown; null while the window shows the current map.</summary>
    public SceneJsonData? chanageMapSceneJsonData { get; private set; }

    /// <summary>
    /// Follows the current map through the two scene-load handlers, but is forced to SpaceScene
    /// while another map is shown. It decides whether route masks are loaded, so it has to be set
    /// before SetMapConfData runs.
    /// </summary>
    public SpaceType curMapType { get; private set; } = SpaceType.SpaceScene;

    public GatherMapUI? mGather { get; private set; }

    public CurrencyBar? mCurrencyBar { get; private set; }

    /// <summary>The rectangle of the UI service's main canvas (else of the canvas the window lies under), looked up on first use.</summary>
    public RectTransform? Canvas => _canvas is { IsDestroyed: false }
        ? _canvas
        : _canvas = (UIManager.Instance.M_Canvas ?? Vexa.Engine.Canvas.Of(SceneObject))?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The scene data the markers read: the other map's in the other-map view, else the current map's.</summary>
    public SceneJsonData? ShownScene => chanageMapSceneJsonData ?? GameMap.sceneJsonData;

    public override void OnPanelCreated()
    {
        // The window object is kept when it closes, so the listeners below are added here once;
        // added in OnOpen they would pile up with each opening.
        onCloseDestroy = false;
        base.OnPanelCreated();
        MapZoomControls.SetUp(m_ScaleSlider, m_ScaleMin, m_ScaleMax, M_scrollRect, m_miniMapImg, MinScale, MaxScale, OnValueChanged, OnFingerScaleAction);
        m_WorldMapJBtn?.OnClick.AddListener(OnClickWorldMapJBtn);
        Transform.Find(CloseButtonPath)?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnBtnClose);
        m_miniMapMaskUpImg?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnMapMaskBtn);
        m_miniMapMaskDownImg?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnMapMaskBtn);
        mGatherBtn?.OnClick.AddListener(OnOpenMine);
        mSelect?.SetActive(false);
        mUnSelect?.SetActive(true);
        if (mGatherMapUI is not null)
        {
            mGather = new GatherMapUI(mGatherMapUI, () => { });
        }
        if (mCurrencyBarParent is not null)
        {
            mCurrencyBar = new CurrencyBar();
            mCurrencyBar.Init(mCurrencyBarParent, null);
        }
    }

    /// <summary>
    /// Covers a window that is destroyed while still open; after a normal close StopListening has
    /// nothing left to do.
    /// </summary>
    public override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        StopListening();
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        // These two belong to one opening and are set afresh here, because the window and its
        // fields outlive a close.
        _openedInFrame = GameTime.FrameCount;
        _pressedWhileOpen = false;
        // Has to come before StartListening, which attaches the movement handlers to this module
        // and skips them when it is null.
        My_Module = ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule;
        WorldMapModule = ModuleManager.Instance.GetModule(ModuleDef.Name.WorldMapModule) as WorldMapModule;
        if (WorldMapModule is not null)
        {
            // Assigned rather than added, so opening the window again replaces the handler instead
            // of stacking a second one.
            WorldMapModule.OnChanageMapAction = OnChanageMap;
        }
        // Brings zoom and picture scale back to 1 before anything is placed, so that the markers
        // below and the later ratios in ScaleMap start from the same zoom.
        InitMapPos();
        StartListening();
        var game = GameManager.Instance;
        // Both load handlers are called by hand because the window listens only while open and
        // would miss a load that finished earlier. This one goes first: it sets curMapType and the
        // projection, which the marker steps after it depend on. The string argument is ignored.
        OnSceneLoadSuccess(string.Empty);
        OnSceneMapLoadComplete(game.GetCurMapId());
        InitMainPlayerData();
        InitWantedData();
        FreshTasks();
        InitWMapEntityRoot(game.GetCurMapId(), curMapType);
        OnShowEctypeTask(WorldMapModule?.EctypeStage ?? -1);
        OnShowEctypDailyTeam();
        SetShowWorldMapBtn(curMapType);
        InitFindPathTarget();
        OpenCurrencyBar();
        M_scrollRect?.SetState(true);
        mGatherBtn?.SceneObject.SetActive(curMapType == SpaceType.SpaceScene);
        OnSelect(game.GetCurMapId(), GatherMapSelect.GetMapSelect(game.GetCurMapId()));
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        // Detached before the markers are cleared, so that no event can place a new one during the
        // teardown.
        StopListening();
        // Ends the other-map view; if it stayed set, the load handlers would return early at the
        // next opening and the current map would not be shown.
        chanageMapSceneJsonData = null;
        ClearAoiMonster();
        ClearMapWanted();
        ClearMapGVEBoss();
        ClearMapNPC();
        ClearAreaName();
        ClearTaskFlag();
        mDailyAreaRect?.SceneObject.SetActive(false);
        ClearEctypDailyTeam();
        ClearMines();
        m_TargetItem?.SceneObject.SetActive(false);
        isOpenWorldMap = false;
        ClearFindPath();
        ClearSpaceArena();
        ReleasePathCallback();
        mGather?.OnClose();
        M_scrollRect?.SetState(false);
        // The window outlives its closing, the bar's counters do not; its layout stays for the next opening.
        mCurrencyBar?.OffListener();
        mCurrencyBar?.OnRelease();
    }

    /// <summary>The content position of a world point; every marker is placed with it.</summary>
    public Vector2 GetPos(float x, float z) => _projection.ToMap(x, z);

    /// <summary>Shows the map's name and picture (with its route masks on scene maps) and sets the transform.</summary>
    public void SetMapConfData(string mapName, string picturePath, Vector3 size, float enlargement)
    {
        if (MapName is not null)
        {
            MapName.Value = mapName;
        }
        if (picturePath.Length > 0)
        {
            // The sprite comes back through a callback, by which time the image may have been
            // destroyed, hence the check before it is assigned.
            ResourceFormalManager.Instance.LoadSpriteAsync(picturePath, sprite =>
            {
                if (sprite is null)
                {
                    LoadDefaultMapIcon();
                }
                else if (m_miniMapImg is { IsDestroyed: false })
                {
                    m_miniMapImg.Sprite = sprite;
                }
            });
            // Both masks are hidden first, and each is shown again only when its own sprite
            // arrives, so a map without mask sprites shows none.
            m_miniMapMaskUpImg?.SceneObject.SetActive(false);
            m_miniMapMaskDownImg?.SceneObject.SetActive(false);
            string[] parts = picturePath.Split('/');
            // The length test applies to both map types: a path without a slash gets no masks. The
            // sprite names come from the last segment, so "ui/maps/Field_01" asks for
            // "Field_01_Mask_Up" and "Field_01_Mask_Down".
            if (curMapType is SpaceType.SpaceGuildTerritory or SpaceType.SpaceScene && parts.Length > 1)
            {
                GetMiniMapMaskSprite(m_miniMapMaskUpImg, parts[^1] + "_Mask_Up");
                GetMiniMapMaskSprite(m_miniMapMaskDownImg, parts[^1] + "_Mask_Down");
            }
        }
        else
        {
            LoadDefaultMapIcon();
        }
        // Done at once, without waiting for the picture, so a caller can place markers as soon as
        // this method returns.
        _projection.Configure(size.X, size.Y, enlargement);
    }

    public void OnSceneLoadSuccess(string _)
    {
        // A load of the current scene must not overwrite the map the player picked; OnBtnClose
        // clears the field and calls this method again to catch up.
        if (chanageMapSceneJsonData is not null)
        {
            return;
        }
        var game = GameManager.Instance;
        curMapType = game.GetCurMapType();
        // When the current map is not a GameMap, the name, picture and transform stay as they
        // were, although curMapType has already been updated.
        if (game.CurrentMap is GameMap map)
        {
            SetMapConfData(map.GetSceneLevelName(), map.GetMiniMapPath(), map.Size, map.CurMimiMapScale);
            SetShowGuideImage(map.GetMapId());
        }
    }

    /// <summary>
    /// Runs at opening, on the map config event and on return from another map. Each group of
    /// markers is cleared just before it is filled, so repeated runs do not double them. The
    /// argument is not used; the id and the scene data are read from the game's current state.
    /// </summary>
    public void OnSceneMapLoadComplete(int _)
    {
        if (chanageMapSceneJsonData is not null)
        {
            return;
        }
        var game = GameManager.Instance;
        var scene = GameMap.sceneJsonData;
        curMapType = game.GetCurMapType();
        ClearAreaName();
        InitAreaName(scene);
        ClearAoiMonster();
        // On a SpaceSercet map the monsters are placed only once the module reports that the boss
        // has appeared; a missing module counts as not appeared. Other map types place them
        // straight away.
        if (curMapType != SpaceType.SpaceSercet)
        {
            InitMapMonster(scene, curMapType);
        }
        else if (WorldMapModule?.IsSecretBossAppear == true)
        {
            InitMapMonster(scene, SpaceType.SpaceSercet);
        }
        mCurrencyBarParent?.SceneObject.SetActive(curMapType != SpaceType.SpaceSercet);
        InitAoiMonster();
        ClearMapGVEBoss();
        InitGVEBoss(game.GetCurMapId(), scene);
        ClearMapNPC();
        InitNPC(scene);
        ClearSpaceArena();
        InitSpaceArena();
        OnSelect(game.GetCurMapId(), GatherMapSelect.GetMapSelect(game.GetCurMapId()));
    }

    /// <summary>Shows another map picked on the world map; the current map's id is ignored.</summary>
    public void OnChanageMap(SceneJsonData? scene, int mapId)
    {
        if (mapId == GameManager.Instance.GetCurMapId())
        {
            return;
        }
        // The scene and the map type are set before the calls below: ShownScene reads the first,
        // and SetMapConfData, reached through GetMapConf, uses the second to choose the masks.
        chanageMapSceneJsonData = scene;
        curMapType = SpaceType.SpaceScene;
        // Configures the projection for the picked map, so it has to run before
        // ChanageMapInitEntity places that map's markers.
        GetMapConf(mapId);
        SetShowGuideImage(mapId);
        ChanageMapInitEntity(mapId);
    }

    public void GetMapConf(int mapId)
    {
        var data = LocalDataManager.Instance;
        // A map without a config row is only logged; the name, picture and transform shown before
        // stay in place.
        if (data.GetMapCfgData(mapId) is not { } description)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, GameMap.NoConfigWarning, mapId));
            return;
        }
        var row = data.GetMapBaseDataCell(description.MapBaseID);
        // MiniMapScale is a percentage: 150 becomes an enlargement of 1.5, and a missing base row
        // counts as 100, which gives 1. A missing row also gives an empty path, so the default
        // picture is loaded, and a size of 0 by 0.
        SetMapConfData(description.MapName, row?.MiniMap ?? string.Empty, new Vector3(row?.MapWidth ?? 0, row?.MapHeight ?? 0, 0f),
            (row?.MiniMapScale ?? 100) / 100f);
    }

    public void SetShowGuideImage(int mapId) => mGuideImage?.SetActive(mapId == GuideMapId);

    public void OnClickWorldMapJBtn() =>
        UIManager.Instance.OpenWindowAsync(WorldMapModule.WorldMapWindow, window =>
        {
            if (window is null)
            {
                return;
            }
            // Scrolling is off while the world map lies over this window and is turned on again
            // after that one closes. When the world map does not open, the return above leaves the
            // scroll state untouched.
            M_scrollRect?.SetState(false);
            isOpenWorldMap = true;
            window.onClose += _ => DelayInvoker.DelayInvoke(0f, _ =>
            {
                isOpenWorldMap = false;
                M_scrollRect?.SetState(true);
            });
        });

    public void OnBtnClose()
    {
        // The button has two meanings: on the current map it closes the window, while in the
        // other-map view it goes back to the current map and opens the world map again for another
        // pick.
        if (chanageMapSceneJsonData is null)
        {
            UIManager.Instance.CloseWindow(WorldMapModule.MiniMapWindow);
            return;
        }
        // Cleared before the two load handlers are called, as both return early while it is set.
        // The refill that follows repeats the marker steps of OnOpen but keeps the zoom and the
        // listeners.
        chanageMapSceneJsonData = null;
        OnClickWorldMapJBtn();
        var game = GameManager.Instance;
        OnSceneLoadSuccess(string.Empty);
        OnSceneMapLoadComplete(game.GetCurMapId());
        InitMainPlayerData();
        InitWantedData();
        FreshTasks();
        curMapType = game.GetCurMapType();
        InitWMapEntityRoot(game.GetCurMapId(), curMapType);
        OnShowEctypeTask(WorldMapModule?.EctypeStage ?? -1);
        OnShowEctypDailyTeam();
    }

    public void OnValueChanged(float value)
    {
        // Equal values are dropped, so a slider notification that only repeats the current zoom
        // moves nothing.
        if (value != CurMapScale)
        {
            ScaleMap(CurMapScale, value);
        }
    }

    public void OnFingerScaleAction(float value)
    {
        if (value == CurMapScale)
        {
            return;
        }
        if (m_ScaleSlider is not null)
        {
            // Setting the slider may already run OnValueChanged and with it the zoom. Going from 1
            // to 2, that call moves the markers and stores 2, and the call below then becomes
            // ScaleMap(2, 2), which moves nothing, so the ratio is applied once. Without a slider
            // the call below does the whole work.
            m_ScaleSlider.Value = value;
        }
        ScaleMap(CurMapScale, value);
    }

    /// <summary>Zooms the picture and moves every placed thing by the ratio of the new scale to the last.</summary>
    public void ScaleMap(float last, float cur)
    {
        // Stored before the markers are moved, so callers have to read the old zoom first and pass
        // it as last.
        _projection.Zoom = cur;
        if (m_miniMapImg is not null)
        {
            m_miniMapImg.Transform.LocalScale = new Vector3(cur);
        }
        // Equal scales need no move, and a last scale of 0 would give no usable ratio; the
        // picture's scale has been written in either case.
        if (last == cur || last == 0f)
        {
            return;
        }
        // From 1.6 to 3.2 the ratio is 2, so a marker at (50, -20) moves to (100, -40). Only
        // positions change, not marker sizes. A new kind of marker has to be added to the steps
        // below, or it stays where the earlier zoom put it.
        float ratio = cur / last;
        Rescale(MainRole, ratio);
        foreach (var icon in MonsterMapList)
        {
            Rescale(icon, ratio);
        }
        foreach (var dot in MonsterAoiList.Values)
        {
            Rescale(dot, ratio);
        }
        RescaleChildren(m_miniMapTaskRoot, ratio);
        foreach (var logo in NpcList)
        {
            Rescale(logo.RectTransform, ratio);
        }
        foreach (var icon in GVEBossList)
        {
            Rescale(icon, ratio);
        }
        foreach (var label in AreaNameList)
        {
            Rescale(label.RectTransform, ratio);
        }
        foreach (var icon in WantedDic.Values.SelectMany(points => points.Values))
        {
            Rescale(icon, ratio);
        }
        Rescale(mDailyAreaRect, ratio);
        Rescale(mDailyTeamAreaRect, ratio);
        // The content's own offset grows by the same ratio, so the map point that lies at the
        // content's anchor stays there during a zoom.
        Rescale(M_RectTransform, ratio);
        RescaleChildren(m_FindPathRoot, ratio);
        Rescale(m_TargetItem, ratio);
        foreach (var dot in SpaceArenaImages.Values)
        {
            Rescale(dot, ratio);
        }
        foreach (var icon in m_Mines)
        {
            Rescale(icon, ratio);
        }
    }

    public void InitMainPlayerData()
    {
        // Without a player the arrow keeps its last position, angle and visibility.
        if (GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is not { } player)
        {
            return;
        }
        UpdateMainPlayerRot(player.ServerAngles);
        UpdateMainPlayerPos(player.Position());
        // The arrow is hidden in the other-map view, because the player does not stand on that
        // map.
        MainRole?.SceneObject.SetActive(chanageMapSceneJsonData is null);
    }

    /// <summary>Turns the arrow: the server angle runs from world +x towards +z, drawn as right and up.</summary>
    public void UpdateMainPlayerRot(float rot)
    {
        // The arrow picture points up when unturned, hence the quarter turn: a server angle of 90
        // (+z) gives 0, which is up, and an angle of 0 (+x) gives -90, which is right. X and Y
        // keep their values.
        MainPlayerAngel = new Vector3(MainPlayerAngel.X, MainPlayerAngel.Y, rot - 90f);
        if (MainRole is not null)
        {
            MainRole.Transform.LocalEulerAngles = MainPlayerAngel;
        }
    }

    public void UpdateMainPlayerPos(Vector3 position)
    {
        // The world's ground plane is X and Z, so the height in Y is dropped. The position is
        // stored even when there is no arrow to move.
        MainPlayerAnchPos = GetPos(position.X, position.Z);
        if (MainRole is null)
        {
            return;
        }
        MainRole.AnchoredPosition = MainPlayerAnchPos;
        UpdateFindPathItemAction(MainPlayerAnchPos);
    }

    // Each opening starts at zoom 1 with the content enlarged so that the picture fills the map area beside the side
    // list; the markers keep their size (see KeepMarkerSizes).
    private void InitMapPos()
    {
        var (fit, content) = FitToMapArea();
        _contentFit = fit;
        if (M_RectTransform is not null)
        {
            M_RectTransform.AnchoredPosition = content;
            M_RectTransform.Transform.LocalScale = new Vector3(fit, fit, 1f);
        }
        _projection.Zoom = 1f;
        if (m_miniMapImg is not null)
        {
            m_miniMapImg.Transform.LocalScale = Vector3.One;
        }
        // The slider is set silently because the zoom and the picture scale were just written
        // here; a notification would only ask for the same zoom again.
        m_ScaleSlider?.SetValueWithoutNotify(MinScale);
    }

    // The content's enlargement fits the picture, not the markers: each marker is shrunk back to its own size. Markers
    // are placed (and their scale reset) as sprites arrive, so the pass runs each frame; it writes only what changed.
    private void KeepMarkerSizes()
    {
        // Cancels the parent's enlargement: a fit of 1.25 gives 0.8, and 1.25 times 0.8 is 1.
        var scale = new Vector3(1f / _contentFit, 1f / _contentFit, 1f);
        KeepSize(MainRole, scale);
        KeepSize(m_TargetItem, scale);
        // Every direct child of these roots is forced to the same scale, so a marker that needs
        // another size has to carry it on an object beneath itself. A new marker root has to be
        // added here to keep its size.
        foreach (var root in (ReadOnlySpan<RectTransform?>)[m_miniMapNPCRoot, m_miniMapTaskRoot, m_miniMapMonsterRoot, m_miniMapSpaceArenaRoot,
                     m_miniMapAreaNameRoot, m_miniMapWantedRoot, m_FindPathRoot, m_MineRoot])
        {
            if (root is null)
            {
                continue;
            }
            for (int i = 0; i < root.Transform.ChildCount; i++)
            {
                var marker = root.Transform.GetChild(i);
                if (marker.LocalScale != scale)
                {
                    marker.LocalScale = scale;
                }
            }
        }
    }

    private static void KeepSize(RectTransform? marker, Vector3 scale)
    {
        if (marker is not null && marker.Transform.LocalScale != scale)
        {
            marker.Transform.LocalScale = scale;
        }
    }

    private (float Fit, Vector2 Content) FitToMapArea()
    {
        // Without a canvas or a picture nothing can be measured, so the content stays at its own
        // size and at the zero position.
        if (Canvas is not { } canvas || m_miniMapImg?.RectTransform is not { } picture)
        {
            return (1f, Vector2.Zero);
        }
        // Stays 0 when the side list is missing or inactive, which leaves the full width to the
        // map.
        float listRight = 0f;
        if (m_WMapEntityRoot is { } list && list.SceneObject.ActiveSelf && list.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            // The list's right edge from its anchored position, pivot and width: at x 20 and width
            // 300, a pivot of 0 gives 320 and a pivot of 0.5 gives 170.
            listRight = rect.AnchoredPosition.X + ((1f - rect.Pivot.X) * rect.SizeDelta.X);
        }
        return MiniMapAreaFit.Of(canvas.Size, listRight, (picture.SizeDelta, picture.AnchoredPosition, picture.Pivot));
    }

    private void InitWMapEntityRoot(int mapId, SpaceType mapType)
    {
        if (m_WMapEntityRoot is null)
        {
            return;
        }
        // In other map types the list is only hidden and its entries are not rebuilt. When it is
        // shown, a picked entry comes back to OnClickEntityItem together with the map id.
        bool listed = mapType is SpaceType.SpaceGuildTerritory or SpaceType.SpaceScene;
        m_WMapEntityRoot.SceneObject.SetActive(listed);
        if (listed)
        {
            m_WMapEntityRoot.SetMapShowData(mapId, OnClickEntityItem);
        }
    }

    private void SetShowWorldMapBtn(SpaceType mapType) =>
        m_WorldMapJBtn?.SceneObject.SetActive(mapType is SpaceType.SpaceGuildTerritory or SpaceType.SpaceScene);

    private void OpenCurrencyBar()
    {
        // No bar exists when the panel had no parent for it at creation. The listening started at
        // the end of this method is undone by OffListener and OnRelease in OnClose.
        if (mCurrencyBar is null)
        {
            return;
        }
        // A released bar is bound again to the layout it keeps; a bar whose layout is still loading builds once bound.
        if (mCurrencyBar is { CurrencyItem: null, Root: { IsDestroyed: false } root })
        {
            mCurrencyBar.Init(mCurrencyBarParent, root);
        }
        mCurrencyBar.InitBar([CurrencyId]);
        mCurrencyBar.OnListener();
    }

    /// <summary>
    /// The last resort: when this picture does not load either, the image keeps what it shows and
    /// nothing more is tried.
    /// </summary>
    private void LoadDefaultMapIcon() =>
        ResourceFormalManager.Instance.LoadSpriteAsync(DefaultMapIcon, sprite =>
        {
            if (sprite is not null && m_miniMapImg is { IsDestroyed: false })
            {
                m_miniMapImg.Sprite = sprite;
            }
        });

    private void GetMiniMapMaskSprite(Image? mask, string spriteName)
    {
        if (mask is null)
        {
            return;
        }
        GetSpriteByAtlas(MaskAtlas, spriteName, sprite =>
        {
            // A sprite that is not found leaves the mask hidden, as SetMapConfData left it; the
            // mask may also have been destroyed while the sprite was loading.
            if (sprite is not null && !mask.IsDestroyed)
            {
                mask.Sprite = sprite;
                // Parts of the mask with an alpha under 0.5 do not take presses, so OnMapMaskBtn
                // answers to the drawn shape and not to the image's whole rectangle.
                mask.AlphaHitTestMinimumThreshold = 0.5f;
                mask.SceneObject.SetActive(true);
            }
        });
    }

    private void StartListening()
    {
        if (_listening)
        {
            return;
        }
        // Without the world module the movement events are left out, but the others are still
        // attached. Each line here needs its counterpart in StopListening.
        if (My_Module is { } world)
        {
            world.OnMainPlayerMoveAction += _onMove;
            world.OnMainPlayerRotAction += _onRot;
            world.OnSpaceArenaMoveAction += _onArenaMove;
            world.OnMonsterMoveAction += _onMonsterMove;
        }
        var game = GameManager.Instance;
        game.OnMonsterDataChange += _onMonsterChange;
        game.OnSpaceArenaDataChange += _onArenaChange;
        GlobalEvent.OnSceneLoadedBinded.AddListener(_onSceneLoaded);
        GlobalEvent.OnSceneMapConfigLoad.AddListener(_onMapConfig);
        GlobalEvent.TaskStageChange.AddListener(_onTaskChange);
        GlobalEvent.OnPersonSecretBossAppearRet.AddListener(_onSecretBoss);
        GlobalEvent.OnMiniMapShowEctypeTask.AddListener(_onEctypeTask);
        GlobalEvent.OnGVEBossRefesh.AddListener(_onGuildBossRefresh);
        GlobalEvent.onRefreshWTaskPointTarInfo.AddListener(_onWanted);
        _listening = true;
    }

    private void StopListening()
    {
        if (!_listening)
        {
            return;
        }
        // Detaches from whatever module the property holds now, so My_Module must not change while
        // the window is listening; OnOpen sets it before attaching.
        if (My_Module is { } world)
        {
            world.OnMainPlayerMoveAction -= _onMove;
            world.OnMainPlayerRotAction -= _onRot;
            world.OnSpaceArenaMoveAction -= _onArenaMove;
            world.OnMonsterMoveAction -= _onMonsterMove;
        }
        var game = GameManager.Instance;
        game.OnMonsterDataChange -= _onMonsterChange;
        game.OnSpaceArenaDataChange -= _onArenaChange;
        GlobalEvent.OnSceneLoadedBinded.RemoveListener(_onSceneLoaded);
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(_onMapConfig);
        GlobalEvent.TaskStageChange.RemoveListener(_onTaskChange);
        GlobalEvent.OnPersonSecretBossAppearRet.RemoveListener(_onSecretBoss);
        GlobalEvent.OnMiniMapShowEctypeTask.RemoveListener(_onEctypeTask);
        GlobalEvent.OnGVEBossRefesh.RemoveListener(_onGuildBossRefresh);
        GlobalEvent.onRefreshWTaskPointTarInfo.RemoveListener(_onWanted);
        _listening = false;
    }

    private static void Rescale(RectTransform? rect, float ratio)
    {
        // Markers may be missing or already destroyed when a zoom comes, so both cases are passed
        // over.
        if (rect is { IsDestroyed: false })
        {
            rect.AnchoredPosition *= ratio;
        }
    }

    /// <summary>
    /// Goes by the hierarchy instead of a list kept by the window, so inactive children move too
    /// and are in the right place when shown again. Only direct children are moved, since deeper
    /// objects follow their parent; a child without a RectTransform is passed over by Rescale.
    /// </summary>
    private static void RescaleChildren(RectTransform? root, float ratio)
    {
        if (root is null)
        {
            return;
        }
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            Rescale(root.Transform.GetChild(i).SceneObject.GetComponent<RectTransform>(), ratio);
        }
    }
}
