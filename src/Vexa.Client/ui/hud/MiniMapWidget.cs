/*
 * Draws the corner minimap by turning world positions into points on the map picture and keeping
 * marker icons at those points. OnOpen subscribes to the world events, sets the map's extent,
 * fills the marker layers, and leaves later changes to the event handlers. GetPos converts the
 * positions with values from SetMapExtent, so the extent has to be set before icons are placed.
 * The markers live in lists and dictionaries that are pooled by index or keyed by id, and several
 * of them share one layer whose clear destroys them together. OnClose and OnPanelDestroyed both
 * end the subscriptions through StopListening.
 */
using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Fire;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// The corner minimap of the in-world HUD: the picture of the whole map moved under a fixed player arrow, the
/// player's position and line number, and on their own layers the task markers, NPC logos, monsters, guild-event
/// bosses, wanted points, area names, gathering spots, PvP and arena dots, the team-daily and dungeon-stage circles
/// and the auto-path dots; the line list on request. Everything is driven by world events; only the end of a
/// guild event is checked per frame.
/// </summary>
[TemplateComponent]
public sealed class MiniMapWidget : UIWidget
{
    public const float MiniMapConfWidth = 512f;
    public const float MiniMapConfHeight = 512f;
    /// <summary>
    /// The smallest extent SetMapExtent divides by. It caps the factor at 512 / 256 = 2 picture
    /// units per world unit and keeps a zero extent from dividing by zero.
    /// </summary>
    public const float MapConfSzie = 256f;

    private const string DefaultPicture = "ui/WorldMap/Atlas/Common_map_01";
    // The line list's own layout path, the one the world module closes it by after a line change.
    private const string LineListWidget = "VexaWorld/Prefab/ChanageLineListWidget";
    // The path the world-map module opens the mini map window by; a mirror map closes it under this path, since
    // any other path would leave the open window standing.
    private const string MiniMapWindow = "WorldMap/Prefab/MiniMapWindow";
    /// <summary>
    /// Number of task flags InitPool makes when the panel is created. It is no upper limit: Place
    /// makes another copy when the pool runs empty.
    /// </summary>
    private const int TaskPoolSize = 10;
    private const int HiddenUIKeyId = 100001;
    private const string HiddenUIEvent = "hidden_ui_event";
    /// <summary>
    /// Serves both as the scene monster type that InitMapMonster lets through and as the kind whose
    /// sprite it asks for, "Map_icon_01".
    /// </summary>
    private const int FixedMonsterType = 3;
    private const int GuildEventSystem = 41;
    /// <summary>
    /// Compared with squared lengths, so two points count as the same when they lie less than
    /// 0.00001 units apart.
    /// </summary>
    private const float SamePoint = 1e-10f;
    /// <summary>
    /// World units between path dots, handed to the path division. spacingDistance, by contrast, is
    /// measured on the map picture.
    /// </summary>
    private const float PathDotSpacing = 8f;

    public SceneObject? miniMapBoader;
    public RectTransform? miniRoot;
    public RectTransform? MainRole;
    public RectTransform? m_miniMapNPCRoot;
    public RectTransform? m_miniMapTaskRoot;
    public RectTransform? m_miniMapMonsterRoot;
    public RectTransform? m_miniMapSpaceArenaRoot;
    public RectTransform? m_miniMapAreaNameRoot;
    public RectTransform? m_miniMapWantedRoot;
    public RectTransform? m_minMapPvpRoot;
    public Button? MapButton;
    public Image? m_LogoImageItem;
    public Label? m_AreaNameItem;
    public RectTransform? m_WantedItem;
    public RectTransform? m_MonsterItem;
    public RectTransform? m_GVEBossItem;
    public RectTransform? mDailyTeamAreaRect;
    public RectTransform? mDailyAreaRect;
    public RectTransform? m_FindPathRoot;
    public RectTransform? m_TargetItem;
    public RectTransform? m_FindPathDotItem;
    public Label? MiniMapPos;
    public Label? MiniMapLine;
    public SceneObject? m_CommonPos;
    public SceneObject? m_ChanageLinePos;
    public Transform? m_ChanageLineListPoint;
    public RectTransform? m_pvpBlueItem;
    public RectTransform? m_pvpRedItem;
    public RectTransform? m_Mine;
    public RectTransform? m_MineRoot;

    public BusinessModule? WorldMapModule;
    public VexaWorldModule? My_Module;
    public Vector3 MainPlayerAngel;
    /// <summary>
    /// The last value computed by either UpdateMainPlayerPos, which stores the negated map point,
    /// or UpdatePvpPlayerPos, which stores the plain one. Don't read it as the player's position;
    /// UpdateFindPathItemAction takes that from miniRoot instead.
    /// </summary>
    public Vector2 m_AnchoredV2;

    // The main player's place as the position text shows it, and that text.
    private (int X, int Z) _shownMetres;
    /// <summary>
    /// Compared by reference with the label's value, so a text set by other code is noticed and
    /// replaced at the next move even when the metres are unchanged.
    /// </summary>
    private string? _shownPosText;
    /// <summary>
    /// NPC logos. A logo's scene object name holds the NPC's config id, and "0" marks a logo that
    /// stands for no NPC; NameId reads it back.
    /// </summary>
    public readonly List<Image> NpcList = [];
    /// <summary>
    /// Fixed-monster icons, reused by index. They sit on the monster layer together with
    /// MonsterAoiList and GVEBossList, so ClearAoiMonster destroys the icons of all three, and the
    /// two lists drop their destroyed entries before the next use.
    /// </summary>
    public readonly List<RectTransform> MonsterMapList = [];
    public readonly Dictionary<ulong, RectTransform> MonsterAoiList = [];
    public readonly List<RectTransform> GVEBossList = [];
    public readonly List<Label> AreaNameList = [];
    public readonly Dictionary<int, Dictionary<int, RectTransform>> WantedDic = [];
    public readonly Dictionary<ulong, RectTransform> SpaceArenaImages = [];
    /// <summary>
    /// Gathering-spot icons, reused by index. Each one's scene object name is the mine id it marks,
    /// or "0" once cleared, and SetSprite checks that name before it applies a late sprite.
    /// </summary>
    public readonly List<RectTransform> m_Mines = [];
    /// <summary>
    /// Dots by player id. SetPvpPlayerFaction makes them, the add and remove events merely show and
    /// hide them, and ClearPvpPlayers destroys them.
    /// </summary>
    public readonly Dictionary<ulong, RectTransform> allPvpPlayers = [];
    /// <summary>
    /// Shared with _taskFlags, which takes flags from this list and returns them to it. Clearing it
    /// here therefore empties that object's pool as well.
    /// </summary>
    public readonly List<Image> mPools = [];
    public readonly List<Image> used = [];
    public readonly Dictionary<int, string> GatherSpriteName = MiniMapMarkerSprites.GatherIcons();
    /// <summary>
    /// Distance on the map picture, in anchored units, within which a path dot counts as passed.
    /// </summary>
    public float spacingDistance = 20f;
    /// <summary>
    /// Set by InitGVEBoss when it finds the event running. While it is true, OnUpdate compares the
    /// event's record with the server time each frame.
    /// </summary>
    public bool NeedRefesh;
    /// <summary>
    /// GetPos works with these starting values until SetMapExtent replaces them.
    /// </summary>
    public float m_MiniMapParaX = 4f;
    public float m_MiniMapParaY = 4f;
    public float InitUIOffsetX = 1f;
    public float InitUIOffsetY = 1f;
    public float CurMimiMapScale = 1f;

    private readonly MiniMapTaskFlags _taskFlags;
    /// <summary>
    /// One request object, refilled with the current map id at each click on the line button.
    /// </summary>
    private readonly MapLinesReq _linesRequest = new();
    private readonly string _wantedGroup;
    private readonly string _tag;
    private CanvasGroup? m_CanvasGroup;
    private bool m_IsMapLinesReq;
    /// <summary>
    /// The last extent read from a map row. A map without a row is drawn with it, and 1 stands
    /// until a first row has been read.
    /// </summary>
    private float _mapWidth = 1f;
    private float _mapHeight = 1f;
    /// <summary>
    /// Makes StopListening safe to repeat: closing and then destroying the widget both call it, and
    /// the second call finds this false.
    /// </summary>
    private bool _listening;

    /// <summary>
    /// The handlers are kept in fields because a subscription ends only when an equal delegate is
    /// passed. Some of them are lambdas, and writing the same lambda again at removal would give a
    /// different delegate and leave the first one subscribed.
    /// </summary>
    private readonly Action<Vector3> _onMove;
    private readonly Action<float> _onRot;
    private readonly Action<string> _onSceneLoaded;
    private readonly Action<int> _onMapConfig;
    private readonly Action<int> _onEnterSpace;
    private readonly Action<ulong, Vector3> _onPvpMove;
    private readonly Action<ulong, int> _onPvpFaction;
    private readonly Action<ulong, Vector3> _onArenaMove;
    private readonly Action<ulong, Vector3> _onMonsterMove;
    private readonly Action<ulong, bool, Vector3> _onArenaChange;
    private readonly Action<ulong> _onPvpAdd;
    private readonly Action<ulong> _onPvpRemove;
    private readonly Action<ulong, bool> _onMonsterChange;
    private readonly Action<int, int> _onTaskChange;
    private readonly Action<int> _onNpcChange;
    private readonly Action<object?> _onTaskConfig;
    private readonly Action<bool> _onSecretBoss;
    private readonly Action<int> _onEctypeTask;
    private readonly Action<int> _onGuildBossRefresh;
    private readonly Action<int, WTaskPointTarInfo> _onWanted;
    private readonly Action<int, Vector3, bool> _onNpcVisible;
    private readonly Action<object?> _onAllNpcVisible;
    private readonly Action<string, object?> _onAutoBattle;
    private readonly Action<object?> _onNoviceStage;
    private readonly Action<object?> _onTeamInfo;
    private readonly Action<int, int> _onGatherSelect;
    private readonly OnDatatChangeDelegate _onDataChange;
    private readonly MessageHandle _onMapLines;
    /// <summary>
    /// The data object the hidden-UI listener was registered on. It is kept because the main player
    /// may have other data, or none, by the time the listener has to be removed.
    /// </summary>
    private EntityBaseData? _listenedData;

    public MiniMapWidget()
    {
        // Marks this widget's own registrations on the player's data and names its delayed call.
        // It must be set before _wantedGroup, which is built from it.
        _tag = GetHashCode().ToString(CultureInfo.InvariantCulture);
        _taskFlags = new MiniMapTaskFlags(mPools, used);
        _wantedGroup = "[MiniMapWidget]Wanted_" + _tag;
        _onMove = UpdateMainPlayerPos;
        _onRot = UpdateMainPlayerRot;
        _onSceneLoaded = OnSceneLoadSuccess;
        _onMapConfig = OnSceneMapLoadComplete;
        _onEnterSpace = OnEnterSpaceEvent;
        _onPvpMove = UpdatePvpPlayerPos;
        _onPvpFaction = SetPvpPlayerFaction;
        _onArenaMove = UpdateSpaceArenaPos;
        _onMonsterMove = UpdateAoiMiniMapMonster;
        _onArenaChange = OnSpaceArenaAddDelete;
        _onPvpAdd = AddPvpPlayer;
        _onPvpRemove = RemovePvpPlayer;
        _onMonsterChange = OnMonsterAddDelete;
        // The task, NPC and task-config events carry different arguments, but each leads to a full
        // rebuild of the task markers, so the arguments are dropped.
        _onTaskChange = (_, _) => FreshTasks();
        _onNpcChange = _ => FreshTasks();
        _onTaskConfig = _ => FreshTasks();
        _onSecretBoss = OnPersonSecretBossAppearRet;
        _onEctypeTask = OnShowEctypeTask;
        // Hides the old icons first, so that a refresh with fewer points than before leaves no
        // surplus icon on the map.
        _onGuildBossRefresh = _ =>
        {
            ClearMapGVEBoss();
            InitGVEBoss();
        };
        _onWanted = RefreshWantedEntity;
        _onNpcVisible = OnNPCVisiableRet;
        _onAllNpcVisible = _ => OnRefreshAllNPCVisiableRet();
        _onAutoBattle = OnAutoBattleEvent;
        _onNoviceStage = _ => ApplyPlotRule();
        _onTeamInfo = _ => OnShowDailyTeam();
        _onGatherSelect = OnGratherSelectChange;
        _onDataChange = OnRegChangeListener;
        _onMapLines = OnMapLinesMsg;
    }

    /// <summary>A line-list request is waiting for its reply.</summary>
    public bool IsMapLinesReq => m_IsMapLinesReq;

    /// <summary>
    /// Connects what lasts as long as the panel: the line-list reply, the buttons and the pool of
    /// task flags. World events are connected in OnOpen instead. The position and line labels are
    /// not buttons themselves; the button is looked up on each label's parent, and a missing one is
    /// skipped.
    /// </summary>
    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        m_CanvasGroup = Transform.Find("MiniMapBoader")?.SceneObject.GetComponent<CanvasGroup>();
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.MapLinesRetID, _onMapLines, this);
        MiniMapPos?.Transform.Parent?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnClickMainPlayerPos);
        MiniMapLine?.Transform.Parent?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnClickChanageLine);
        MapButton?.OnClick.AddListener(OnMapBtnClick);
        InitPool();
    }

    /// <summary>
    /// Mirrors OnPanelCreated. It also stops the world events and the delayed wanted-point draw, so
    /// that neither reaches a destroyed widget when OnClose has not run.
    /// </summary>
    public override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.MapLinesRetID, _onMapLines, this);
        MiniMapPos?.Transform.Parent?.SceneObject.GetComponent<Button>()?.OnClick.RemoveListener(OnClickMainPlayerPos);
        MiniMapLine?.Transform.Parent?.SceneObject.GetComponent<Button>()?.OnClick.RemoveListener(OnClickChanageLine);
        MapButton?.OnClick.RemoveListener(OnMapBtnClick);
        StopListening();
        DelayInvoker.CancelInvoke(_wantedGroup);
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        My_Module = ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule;
        // Without the world module nothing is subscribed or drawn, so this return must stay ahead
        // of StartListening.
        if (My_Module is null)
        {
            return;
        }
        WorldMapModule = ModuleManager.Instance.GetModule(ModuleDef.Name.WorldMapModule);
        StartListening(My_Module);
        // Sets the map extent, so it has to run before the calls below, which place icons through
        // GetPos. In the other order the icons would be placed with the previous map's scale.
        OnSceneLoadSuccess(string.Empty);
        OnSceneMapLoadComplete(GameManager.Instance.GetCurMapId());
        InitMainPlayerData();
        // On scene maps OnSceneMapLoadComplete has also scheduled this same draw for one second
        // later. Running it twice does no harm, because Place replaces a point's marker instead of
        // adding a second one.
        InitWantedData();
        FreshTasks();
        InitPvpPlayers();
        InitFindPathTarget();
        if (GameManager.Instance.M_MainPlayerCtrlBase?.EntityData is { } data)
        {
            // Drops earlier registrations under this widget's tag first, so that opening again on
            // the same player data does not make the listener run twice.
            data.UnRegAllTagChangeListeners(_tag);
            data.RegChangeListener(TriggleEventUtils.FromatUITriggleKey(HiddenUIKeyId), _onDataChange, _tag);
            _listenedData = data;
        }
        // This event and the gathering selection below are subscribed here rather than in
        // StartListening, but StopListening removes them with the others.
        GlobalEvent.OnTeamInfoChange.AddListener(_onTeamInfo);
        OnShowDailyTeam();
        GlobalEvent.OnGratherSelectChange.AddListener(_onGatherSelect);
        SelectCurrentMapMine();
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        // Destroys the idle flags only. Those still shown are in the other list; ClearTaskFlag
        // below hides them and puts them into the pool emptied here.
        foreach (var image in mPools)
        {
            MiniMapIcons.Destroy(image);
        }
        mPools.Clear();
        StopListening();
        // A closed minimap must not have its wanted points drawn by a call scheduled while it was open.
        DelayInvoker.CancelInvoke(_wantedGroup);
        m_TargetItem?.SceneObject.SetActive(false);
        ClearAoiMonster();
        ClearMapWanted();
        ClearMapGVEBoss();
        ClearMapNPC();
        ClearAreaName();
        ClearTaskFlag();
        ClearPvpPlayers();
        // −1 takes the hiding branch, which leaves the battle manager's move point alone.
        OnShowEctypeTask(-1);
        ClearSpaceArena();
        ClearFindPath();
    }

    // Ends the guild-event boss display once the event is over.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (NeedRefesh && GameManager.Instance.GVEStartI2S is { } record && !record.IsRunningAt(GameManager.Instance.GetServerTimeStamp()))
        {
            /// <summary>
            /// Cleared so that the check ends with the event; InitGVEBoss sets it again when it
            /// finds an event running.
            /// </summary>
            NeedRefesh = false;
            ClearMapGVEBoss();
        }
    }

    /// <summary>World x and z to a point of the map picture, the map's centre at 0.</summary>
    public Vector2 GetPos(float x, float z)
    {
        // For a map 1024 wide the factor is 512 / 1024 = 0.5 and the offset 256, so x = 768 gives
        // 384 − 256 = 128. A configured scale of 150 percent makes that 192. A scale of 1 or less
        // leaves the point as it is: 80 percent does not shrink it.
        float u = (m_MiniMapParaX * x) - InitUIOffsetX;
        float v = (m_MiniMapParaY * z) - InitUIOffsetY;
        return CurMimiMapScale > 1f ? new Vector2(u, v) * CurMimiMapScale : new Vector2(u, v);
    }

    /// <summary>Sets the transform for a map of that extent in world units and its configured scale in percent.</summary>
    public void SetMapExtent(float width, float height, float scale)
    {
        // A map 128 wide is treated as 256 for the factor, which gives 512 / 256 = 2. The offset
        // still uses the real width, 128 × 2 × 0.5 = 128, so x from 0 to 128 lands between −128
        // and 128 and the middle of the map stays at 0.
        m_MiniMapParaX = MiniMapConfWidth / Math.Max(width, MapConfSzie);
        m_MiniMapParaY = MiniMapConfHeight / Math.Max(height, MapConfSzie);
        InitUIOffsetX = width * m_MiniMapParaX * 0.5f;
        InitUIOffsetY = height * m_MiniMapParaY * 0.5f;
        CurMimiMapScale = scale;
    }

    /// <summary>
    /// Loads the map's picture and sets the extent for GetPos. The argument is ignored: the map row
    /// comes from MiniMapSources, and without a map nothing changes. The default picture stands in
    /// both for a row without a path and for a path whose sprite fails to load.
    /// </summary>
    public void OnSceneLoadSuccess(string _)
    {
        if (!MiniMapSources.HasMap())
        {
            return;
        }
        var row = MiniMapSources.CurrentMapRow();
        string path = row?.MiniMap ?? string.Empty;
        if (path.Length > 0)
        {
            ResourceFormalManager.Instance.LoadSpriteAsync(path, sprite =>
            {
                if (sprite is null)
                {
                    LoadDefaultPicture();
                }
                else
                {
                    SetPicture(sprite);
                }
            });
        }
        else
        {
            LoadDefaultPicture();
        }

        if (row is not null)
        {
            _mapWidth = row.MapWidth;
            _mapHeight = row.MapHeight;
            // The row holds the scale in percent, so 150 becomes 1.5.
            SetMapExtent(_mapWidth, _mapHeight, row.MiniMapScale / 100f);
        }
        else
        {
            // Without a row the last known extent and scale stay in force, and only the factors
            // and offsets are worked out again.
            SetMapExtent(_mapWidth, _mapHeight, CurMimiMapScale);
        }
    }

    /// <summary>
    /// Rebuilds the marker layers for the map just loaded. The order matters on the monster layer:
    /// ClearAoiMonster destroys everything there, so it has to run before the fixed monsters, the
    /// monster dots and the guild bosses are drawn. Each of the other layers is likewise cleared
    /// before it is filled.
    /// </summary>
    public void OnSceneMapLoadComplete(int mapId)
    {
        ClearAreaName();
        InitAreaName();
        ClearAoiMonster();
        var mapType = GameManager.Instance.GetCurMapType();
        // The secret space shows its fixed monsters only once the world-map module reports its boss as appeared.
        if (mapType != SpaceType.SpaceSercet
            || MiniMapSources.SecretBossAppeared())
        {
            InitMapMonster();
        }
        InitAoiMonster();
        ClearMapGVEBoss();
        InitGVEBoss();
        ClearMapNPC();
        ClearMapWanted();
        if (mapType == SpaceType.SpaceScene)
        {
            // Runs in this widget's own group so that OnClose and OnPanelDestroyed can cancel it.
            // Other map types get no delayed draw here.
            DelayInvoker.DelayInvoke(_wantedGroup, 1f, _ => InitWantedData());
        }
        OnShowDailyTeam();
        ClearPvpPlayers();
        ClearSpaceArena();
        InitSpaceArena();
        SelectCurrentMapMine();
        // Puts the frame back to its normal position and shows the task panel again, in case the
        // map changed while the line list was open.
        m_CommonPos?.SetActive(true);
        m_ChanageLinePos?.SetActive(false);
        GlobalEvent.ShowTaskInfoPanel.Invoke(true);
        ApplyMirrorRule(mapType);
        ApplyPlotRule();
    }

    /// <summary>
    /// Moves the picture opposite to the player, so that the player's point lies under the fixed
    /// arrow: a player at map point (30, −10) puts the picture at (−30, 10).
    /// </summary>
    public void UpdateMainPlayerPos(Vector3 position)
    {
        m_AnchoredV2 = -GetPos(position.X, position.Z);
        if (miniRoot is not null)
        {
            miniRoot.AnchoredPosition = m_AnchoredV2;
        }
        // The move comes every step; the text is made anew only when the shown metres change.
        var metres = ((int)position.X, (int)position.Z);
        // The casts cut off the fraction toward zero, so 12.9 and 12.1 both show 12 and a step
        // between them builds no new string.
        if (MiniMapPos is not null && (metres != _shownMetres || !ReferenceEquals(MiniMapPos.Value, _shownPosText)))
        {
            _shownMetres = metres;
            _shownPosText = MiniMapPos.Value = string.Create(CultureInfo.InvariantCulture, $"{metres.Item1},{metres.Item2}");
        }
        // Has to come after the picture has moved, because it reads the player's spot back from
        // miniRoot.
        UpdateFindPathItemAction();
    }

    public void UpdateMainPlayerRot(float yaw)
    {
        // Replaces the Z angle alone, turned back by 90 degrees: a yaw of 90 gives an arrow
        // rotation of 0. X and Y keep their values.
        MainPlayerAngel = new Vector3(MainPlayerAngel.X, MainPlayerAngel.Y, yaw - 90f);
        if (MainRole is not null)
        {
            MainRole.Transform.LocalEulerAngles = MainPlayerAngel;
        }
    }

    public void OnEnterSpaceEvent(int line) => SetLineText(line);

    /// <summary>Asks for the map's line list; ignored while a request waits or off scene maps.</summary>
    public void OnClickChanageLine()
    {
        if (m_IsMapLinesReq || GameManager.Instance.GetCurMapType() != SpaceType.SpaceScene)
        {
            return;
        }
        _linesRequest.MapID = GameManager.Instance.GetCurMapId();
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, _linesRequest);
        // Blocks further clicks until the reply comes. OnMapLinesMsg also uses it to tell this
        // widget's own request from a reply it did not ask for.
        m_IsMapLinesReq = true;
    }

    /// <summary>
    /// Swaps the frame to its line-change position, hides the task panel and opens the line list
    /// with the reply as its argument. A reply that arrives while no request waits is ignored.
    /// </summary>
    public void OnMapLinesMsg(MessageHandleData data)
    {
        if (!m_IsMapLinesReq)
        {
            return;
        }
        m_IsMapLinesReq = false;
        var reply = data.data as MapLinesRet;
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "OnMapLinesMsg  mapLinesRetMsg={0}", reply));
        m_CommonPos?.SetActive(false);
        m_ChanageLinePos?.SetActive(true);
        GlobalEvent.ShowTaskInfoPanel.Invoke(false);
        UIManager.Instance.OpenWidgetAsync(LineListWidget, widget =>
        {
            if (widget is null)
            {
                return;
            }
            // The widget opens asynchronously, so its place is taken from the anchor point's
            // screen position at this moment and not from the time of the click.
            if (widget is ChanageLineListWidget list && m_ChanageLineListPoint?.SceneObject.GetComponent<RectTransform>() is { } point)
            {
                var at = point.ScreenPosition;
                list.SetPos(at.X, at.Y, 0f);
            }
            // The frame and the task panel return when the list closes, whoever closes it.
            widget.onClose += _ =>
            {
                m_CommonPos?.SetActive(true);
                m_ChanageLinePos?.SetActive(false);
                GlobalEvent.ShowTaskInfoPanel.Invoke(true);
            };
        }, true, reply, null, MainPageCommond.HideNone, false, true, false);
    }

    public void OnMapBtnClick()
    {
        if (GameManager.Instance.GetCurMapType() != SpaceType.SpaceMirror)
        {
            My_Module?.OpenFullMapWindow();
        }
    }

    public void OnClickMainPlayerPos() { }

    /// <summary>Every scene monster of type 3 gets the next fixed-monster icon, reused by index.</summary>
    public void InitMapMonster()
    {
        // The flag asks for the scene's random monsters, which the secret and team-daily spaces
        // use; other spaces get the plain ones.
        var mapType = GameManager.Instance.GetCurMapType();
        var entries = MiniMapSources.SceneMonsters(mapType is SpaceType.SpaceSercet or SpaceType.SpaceTeamDaily);
        // The monster layer's clear destroys these icons too: destroyed ones are dropped rather than reused.
        MonsterMapList.RemoveAll(icon => icon.IsDestroyed);
        int n = 0;
        foreach (var (type, position) in entries)
        {
            if (type != FixedMonsterType || m_MonsterItem is null || m_miniMapMonsterRoot is null)
            {
                continue;
            }
            // The slot number advances only for entries that are drawn: types 1, 3, 3 fill slots 0
            // and 1 and leave no gap.
            var icon = MiniMapSlots.Take(MonsterMapList, n++, m_MonsterItem, m_miniMapMonsterRoot);
            MiniMapIcons.Show(icon, GetPos(position.X, position.Z));
            SetSprite(icon, MiniMapMarkerSprites.Monster(FixedMonsterType));
        }
    }

    /// <summary>Destroys every icon of the monster layer: the secret-space dots, the fixed-monster and boss icons.</summary>
    public void ClearAoiMonster()
    {
        foreach (var dot in MonsterAoiList.Values)
        {
            MiniMapIcons.Destroy(dot);
        }
        // Emptied together with the layer, so that no later move or removal finds a destroyed dot
        // under an old id.
        MonsterAoiList.Clear();
        MiniMapIcons.DestroyChildren(m_miniMapMonsterRoot);
    }

    /// <summary>
    /// Labels the scene areas of type 100. It doesn't hide surplus labels from an earlier map, so
    /// ClearAreaName has to run first, as OnSceneMapLoadComplete does.
    /// </summary>
    public void InitAreaName()
    {
        if (m_AreaNameItem is null || m_miniMapAreaNameRoot is null)
        {
            return;
        }
        int n = 0;
        foreach (var (areaType, name, position) in MiniMapSources.SceneAreas())
        {
            if (areaType != 100)
            {
                continue;
            }
            var label = MiniMapSlots.Take(AreaNameList, n++, m_AreaNameItem, m_miniMapAreaNameRoot);
            label.Value = name;
            if (label.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                MiniMapIcons.Show(rect, GetPos(position.X, position.Z));
            }
        }
    }

    public void ClearAreaName()
    {
        foreach (var label in AreaNameList)
        {
            label.SceneObject.SetActive(false);
        }
    }

    /// <summary>Rebuilds the task markers: the used ones go back to the pool, then one per marker of the task system.</summary>
    public void FreshTasks()
    {
        ClearTaskFlag();
        foreach (var (sprite, position) in MiniMapSources.TaskMarkers())
        {
            if (_taskFlags.Place(m_LogoImageItem, m_miniMapTaskRoot, GetPos(position.X, position.Z)) is { } flag)
            {
                SetSprite(flag.SceneObject.GetComponent<RectTransform>()!, sprite);
            }
        }
    }

    public void ClearTaskFlag() => _taskFlags.Clear();

    /// <summary>
    /// Shows or hides the logo of one NPC. A logo already bearing the NPC's id is just switched;
    /// otherwise a show request takes over a hidden logo or makes a new one. Hiding an NPC without
    /// a logo does nothing, and neither does showing one whose row is missing or whose logo name is
    /// empty or "0".
    /// </summary>
    public void OnNPCVisiableRet(int configId, Vector3 position, bool shown)
    {
        var logo = NpcList.Find(image => !image.IsDestroyed && NameId(image.SceneObject) == configId && configId != 0);
        if (logo is not null)
        {
            logo.SceneObject.SetActive(shown);
            return;
        }
        if (!shown || m_LogoImageItem is null || m_miniMapNPCRoot is null)
        {
            return;
        }
        var row = LocalDataManager.Instance.GetNPCDataCell(configId);
        if (row is null || string.IsNullOrEmpty(row.MapLogo) || row.MapLogo == "0")
        {
            return;
        }
        // Destroyed logos go first, because the search below asks each remaining one whether it is
        // active.
        NpcList.RemoveAll(image => image.IsDestroyed);
        logo = NpcList.Find(image => !image.SceneObject.ActiveSelf);
        if (logo is null)
        {
            logo = MiniMapIcons.Instantiate(m_LogoImageItem, m_miniMapNPCRoot);
            NpcList.Add(logo);
        }
        var rect = logo.SceneObject.GetComponent<RectTransform>()!;
        MiniMapIcons.Show(rect, GetPos(position.X, position.Z));
        // Show has just switched the logo on. It is hidden again until its sprite arrives, so the
        // template's or the previous NPC's picture is not seen. If the load fails, it stays
        // hidden.
        logo.SceneObject.SetActive(false);
        logo.SceneObject.Name = configId.ToString(CultureInfo.InvariantCulture);
        var target = logo;
        GetSpriteByAtlas(MiniMapMarkerSprites.HudAtlas, row.MapLogo, sprite =>
        {
            if (sprite is not null && !target.IsDestroyed)
            {
                target.Sprite = sprite;
                target.SceneObject.SetActive(shown);
            }
        });
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "111新解锁了一个NPC={0},isShow={1}", configId, shown));
    }

    /// <summary>
    /// Brings the existing logos in line with the NPCs' current visibility; it makes none. Free
    /// logos, named "0", are skipped and stay hidden. An NPC without a control group counts as
    /// shown.
    /// </summary>
    public void OnRefreshAllNPCVisiableRet()
    {
        foreach (var logo in NpcList)
        {
            int id = logo.IsDestroyed ? 0 : NameId(logo.SceneObject);
            if (id == 0)
            {
                continue;
            }
            bool shown = GameManager.Instance.GetNPCCtrlGroupByConfig(id) is not GameNPCCtrlGroup npc || npc.IsShow;
            if (shown != logo.SceneObject.ActiveSelf)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新解锁了一个NPC={0},isShow={1}", id, shown));
            }
            logo.SceneObject.SetActive(shown);
        }
    }

    public void ClearMapNPC()
    {
        foreach (var logo in NpcList)
        {
            if (!logo.IsDestroyed)
            {
                // Without this name, OnRefreshAllNPCVisiableRet could bring back a logo of the
                // previous map. Hidden and renamed, the logo is free for the next NPC.
                logo.SceneObject.Name = "0";
                logo.SceneObject.SetActive(false);
            }
        }
    }

    public void InitAoiMonster()
    {
        foreach (ulong id in GameManager.Instance.MonsterList)
        {
            AddMonsterPos(id);
        }
    }

    public void OnMonsterAddDelete(ulong id, bool added) =>
        SecretMonsterDots.AddOrRemove(MonsterAoiList, m_pvpRedItem, m_miniMapMonsterRoot, id, added, ToMap);

    public void UpdateAoiMiniMapMonster(ulong id, Vector3 position) =>
        EntityDots.Move(MonsterAoiList, id, GetPos(position.X, position.Z));

    /// <summary>
    /// Draws the fixed monsters that OnSceneMapLoadComplete held back in the secret space. A report
    /// of false changes nothing.
    /// </summary>
    public void OnPersonSecretBossAppearRet(bool appeared)
    {
        if (appeared)
        {
            ClearAoiMonster();
            InitMapMonster();
        }
    }

    /// <summary>Shows the guild-event boss points while the event runs on this map: live bosses by type, the rest as type 0.</summary>
    public void InitGVEBoss()
    {
        var game = GameManager.Instance;
        if (!BusinessManager.Instance.SystemIsOpen(GuildEventSystem) || game.GVEStartI2S is not { } record)
        {
            return;
        }
        int mapId = game.GetCurMapId();
        // The task module hears whether the event covers this map even when the event is not
        // running, since the time is checked only after this.
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, record.CoversMap(mapId) ? TaskModuleScript.OnStartGve : TaskModuleScript.OnEndGve, []);
        long now = game.GetServerTimeStamp();
        if (!record.IsRunningAt(now))
        {
            return;
        }
        NeedRefesh = true;
        var points = MiniMapSources.GuildBossPoints();
        bool bossesDue = record.ShowsBossesAt(now);
        int n = 0;
        foreach (var (index, position) in points)
        {
            // Live bosses are looked up only once the record says they are due. Before that, or
            // when no live boss belongs to the point, the point is drawn at its scene position
            // with the type 0 icon.
            var boss = bossesDue && game.BossList is { } bosses ? GVEStartI2S.LiveBossAt(bosses, mapId, index) : null;
            var icon = GetGVEBossItem(n++);
            // Null means the template or the layer is missing. That holds for the remaining points
            // too, so the loop ends.
            if (icon is null)
            {
                return;
            }
            if (boss is not null)
            {
                var at = boss.Pos is { } p ? new Vector3(p.X, p.Y, p.Z) : Vector3.Zero;
                MiniMapIcons.Show(icon, GetPos(at.X, at.Z));
                SetSprite(icon, MiniMapMarkerSprites.Monster(LocalDataManager.Instance.GetGVEBossType(boss.BossID, record.PlayID)));
            }
            else
            {
                MiniMapIcons.Show(icon, GetPos(position.X, position.Z));
                SetSprite(icon, MiniMapMarkerSprites.Monster(0));
            }
        }
    }

    public void ClearMapGVEBoss() => MiniMapIcons.HideAll(GVEBossList);

    public void InitWantedData()
    {
        if (GameManager.Instance.GetCurMapWantedData() is not { } points)
        {
            return;
        }
        foreach (var (type, states) in points)
        {
            foreach (var state in states.Values)
            {
                CreateWantedItem(type, state);
            }
        }
    }

    /// <summary>
    /// Draws the marker of one wanted point. The state carries no position, so the scene's points
    /// are searched for the same index and type; without a match nothing is drawn.
    /// </summary>
    public void CreateWantedItem(int type, WTaskPointTarInfo state)
    {
        if (m_WantedItem is null || m_miniMapWantedRoot is null)
        {
            return;
        }
        foreach (var (index, pointType, position) in MiniMapSources.WantedPoints())
        {
            if (index != state.PointID || pointType != type)
            {
                continue;
            }
            var icon = MiniMapWantedMarkers.Place(WantedDic, type, state, m_WantedItem, m_miniMapWantedRoot, GetPos(position.X, position.Z));
            SetSprite(icon, MiniMapMarkerSprites.Wanted(type));
            // Comes last because Place shows the new marker; hiding it earlier would be undone.
            MiniMapWantedMarkers.HideWhenDone(icon, state);
            return;
        }
    }

    /// <summary>
    /// Draws a marker only for a point that has none yet. A null state is ignored.
    /// </summary>
    public void RefreshWantedEntity(int type, WTaskPointTarInfo? state)
    {
        if (state is not null && !MiniMapWantedMarkers.Has(WantedDic, type, state.PointID))
        {
            CreateWantedItem(type, state);
        }
    }

    public void ClearMapWanted() => MiniMapWantedMarkers.Clear(WantedDic);

    /// <summary>Shows the gathering spots of the mine chosen for the map; 0 shows none.</summary>
    public void OnSelect(int mapId, int mineId)
    {
        ClearMines();
        if (mineId > 0)
        {
            AddMine(mineId);
        }
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "当前选中的地图{0}  当前选中的矿ID{1}", mapId, mineId));
    }

    /// <summary>
    /// A choice made for another map is ignored here; SelectCurrentMapMine asks for the chosen mine
    /// when a map loads.
    /// </summary>
    public void OnGratherSelectChange(int mapId, int mineId)
    {
        if (mapId == GameManager.Instance.GetCurMapId())
        {
            OnSelect(mapId, mineId);
        }
    }

    public void ClearMines()
    {
        foreach (var icon in m_Mines)
        {
            if (!icon.IsDestroyed)
            {
                // A sprite still loading for this icon is checked against the mine id it was asked
                // for. The name "0" no longer matches, so the late sprite is dropped.
                icon.SceneObject.Name = "0";
                icon.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Makes the dot of a player whose faction is 5 or 6: blue when it equals the main player's
    /// faction, otherwise red, also while there is no main player. A player who already has a dot
    /// keeps it, so its colour does not change until ClearPvpPlayers.
    /// </summary>
    public void SetPvpPlayerFaction(ulong id, int faction)
    {
        if (faction is not (5 or 6) || allPvpPlayers.ContainsKey(id) || m_minMapPvpRoot is null)
        {
            return;
        }
        bool ally = GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is { } main && main.Faction == faction;
        if ((ally ? m_pvpBlueItem : m_pvpRedItem) is not { } template)
        {
            return;
        }
        var dot = MiniMapIcons.Instantiate(template, m_minMapPvpRoot);
        // The position is read before Show resets the copy, so the dot stays where the template
        // put it until the player's first move.
        MiniMapIcons.Show(dot, dot.AnchoredPosition);
        allPvpPlayers[id] = dot;
    }

    public void UpdatePvpPlayerPos(ulong id, Vector3 position)
    {
        m_AnchoredV2 = GetPos(position.X, position.Z);
        if (allPvpPlayers.TryGetValue(id, out var dot) && !dot.IsDestroyed)
        {
            dot.AnchoredPosition = m_AnchoredV2;
        }
    }

    public void AddPvpPlayer(ulong id) => SetPvpShown(id, true);

    public void RemovePvpPlayer(ulong id) => SetPvpShown(id, false);

    /// <summary>
    /// Just empties the layer on opening; the dots follow as the players' factions are reported.
    /// </summary>
    public void InitPvpPlayers() => ClearPvpPlayers();

    public void ClearPvpPlayers()
    {
        foreach (var dot in allPvpPlayers.Values)
        {
            MiniMapIcons.Destroy(dot);
        }
        allPvpPlayers.Clear();
    }

    /// <summary>Marks every other player, robot or arena-marked unit of the arena with an enemy dot.</summary>
    public void InitSpaceArena() => SpaceArenaDots.ForEachRival((id, position) => OnSpaceArenaAddDelete(id, true, position));

    public void OnSpaceArenaAddDelete(ulong id, bool added, Vector3 position) =>
        SpaceArenaDots.AddOrRemove(SpaceArenaImages, m_pvpRedItem, m_miniMapSpaceArenaRoot, id, added, GetPos(position.X, position.Z));

    public void UpdateSpaceArenaPos(ulong id, Vector3 position) =>
        EntityDots.Move(SpaceArenaImages, id, GetPos(position.X, position.Z));

    public void ClearSpaceArena()
    {
        MiniMapIcons.DestroyChildren(m_miniMapSpaceArenaRoot);
        // The dots are destroyed with their layer, so their ids must go too, or a later move would
        // look up a destroyed dot.
        SpaceArenaImages.Clear();
    }

    /// <summary>Circles the area of the team's daily entry when it lies on this map.</summary>
    public void OnShowDailyTeam()
    {
        if (mDailyTeamAreaRect is null)
        {
            return;
        }
        // A missing module, script table or team, or a team without an entry, gives null here, and
        // the circle is then hidden.
        var entry = (ModuleManager.Instance.GetModule(ModuleDef.Name.TeamModule) as LuaModule)?.luaTable?["tinfo"] is TeamInfo team
            ? team.Entry
            : null;
        if (entry is not null && entry.MapID == GameManager.Instance.GetCurMapId() && MiniMapSources.SceneArea(entry.AreaID) is { } area)
        {
            // The radius comes in centimetres: 500 becomes 5 metres, and ShowCircle doubles it to
            // a diameter of 10 map units where the map factor is 1.
            ShowCircle(mDailyTeamAreaRect, area.Position, area.Radius * 0.01f);
        }
        else
        {
            mDailyTeamAreaRect.SceneObject.SetActive(false);
        }
    }

    /// <summary>Circles the dungeon stage's spawner and sends auto-battle there; −1 or an unknown stage hides the circle.</summary>
    public void OnShowEctypeTask(int stage)
    {
        if (mDailyAreaRect is null)
        {
            return;
        }
        if (stage != -1 && MiniMapSources.SceneSpawner(stage) is { } spawner)
        {
            ShowCircle(mDailyAreaRect, spawner.Position, spawner.Range * 0.02f);
            BattleManager.Instance.SetFindTargetPosFlag(true);
            BattleManager.Instance.SetAutoBattleMovePoint(spawner.Position);
        }
        else
        {
            mDailyAreaRect.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Follows auto-path on and off. Other event names, and values that are not a bool, are
    /// ignored.
    /// </summary>
    public void OnAutoBattleEvent(string name, object? value)
    {
        if (name != "FindingPath" || value is not bool on)
        {
            return;
        }
        if (on)
        {
            InitFindPathTarget();
        }
        else
        {
            ClearFindPath();
        }
    }

    public void ClearFindPath()
    {
        MiniMapIcons.DestroyChildren(m_FindPathRoot);
        m_TargetItem?.SceneObject.SetActive(false);
    }

    /// <summary>Marks the auto-path's target and lays dots along the path the main player is walking.</summary>
    public void InitFindPathTarget()
    {
        ClearFindPath();
        if (GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is not { Is_MainPlayer_FindingPath: true } player)
        {
            return;
        }
        var path = player.FindPathPoints.ToList();
        // With no path points the player's next move point is the target. A target at the world
        // origin counts as none, so the mark then stays hidden.
        var target = path.Count > 0 ? path[^1] : player.nextMovePoint;
        if (target.LengthSquared() >= SamePoint && m_TargetItem is not null)
        {
            m_TargetItem.Transform.LocalPosition = Vector3.Zero;
            m_TargetItem.AnchoredPosition = GetPos(target.X, target.Z);
            m_TargetItem.SceneObject.SetActive(true);
        }
        // An empty path gives no points, so just the target mark may show.
        SetFindPathItem(InitFindPath(path));
    }

    /// <summary>Hides for good every dot the player's spot has come within <see cref="spacingDistance"/> of.</summary>
    public void UpdateFindPathItemAction()
    {
        if (m_FindPathRoot is null || miniRoot is null)
        {
            return;
        }
        // UI elements are placed by their anchored positions, so the player's spot and the dots are compared in those.
        var spot = -miniRoot.AnchoredPosition;
        for (int i = 0; i < m_FindPathRoot.Transform.ChildCount; i++)
        {
            var dot = m_FindPathRoot.Transform.GetChild(i).SceneObject;
            // Dots already hidden are skipped, so they don't come back when the player walks away
            // again. With the limit at 20, a dot at (30, 0) stays while the player is at (5, 0),
            // 25 away, and goes at (12, 0), 18 away.
            if (dot.ActiveInHierarchy && dot.GetComponent<RectTransform>() is { } rect)
            {
                dot.SetActive(Vector2.Distance(rect.AnchoredPosition, spot) > spacingDistance);
            }
        }
    }

    /// <summary>
    /// Turns the path's corners into evenly spaced dot positions, carrying the division's end point
    /// from one segment into the next. An empty path gives no points, and a single corner gives
    /// just itself.
    /// </summary>
    private static List<Vector3> InitFindPath(List<Vector3> path)
    {
        var points = new List<Vector3>();
        if (path.Count == 0)
        {
            return points;
        }
        var carried = Vector3.Zero;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            // A zero carry means there is nothing to continue from, so the segment starts at its
            // own corner. Otherwise it starts at the point carried over from the previous segment.
            var start = Same(carried, Vector3.Zero) ? path[i] : carried;
            var division = Utils.DividePoints(start, path[i + 1], PathDotSpacing, false, true, out carried);
            // When the carry comes back equal to the start, this segment's points are dropped and
            // the same start goes on to the next segment.
            if (!Same(start, carried))
            {
                points.AddRange(division);
            }
        }
        // The path's end gets a point even when the spacing does not fall on it. SetFindPathItem
        // removes the duplicate when it does.
        points.Add(path[^1]);
        return points;
    }

    private void SetFindPathItem(List<Vector3> points)
    {
        if (m_FindPathDotItem is null || m_FindPathRoot is null)
        {
            return;
        }
        // Skips a point equal to the one before it. Since the comparison starts from zero, a first
        // point at the world origin gets no dot either.
        var previous = Vector3.Zero;
        foreach (var point in points)
        {
            if (Same(point, previous))
            {
                continue;
            }
            MiniMapIcons.Show(MiniMapIcons.Instantiate(m_FindPathDotItem, m_FindPathRoot), GetPos(point.X, point.Z));
            previous = point;
        }
    }

    /// <summary>Hides or shows the whole minimap frame as hidden-UI buffs start and end.</summary>
    public void OnRegChangeListener(object? data)
    {
        if (data is TriggerTypeEffectData { Event: HiddenUIEvent, Value: bool hidden })
        {
            miniMapBoader?.SetActive(!hidden);
        }
    }

    /// <summary>
    /// Hides the frame in some plot spaces through its canvas group, so its objects stay active and
    /// the map goes on updating. "PlotSecond" depends on a stage flag, which is why the stage event
    /// calls this again. Outside plot spaces the frame is shown, which undoes what an earlier plot
    /// map hid.
    /// </summary>
    private void ApplyPlotRule()
    {
        if (m_CanvasGroup is null)
        {
            return;
        }
        bool shown = true;
        if (GameManager.Instance.GetCurMapType() == SpaceType.SpacePlot)
        {
            shown = GameManager.Instance.GetMapSubType() switch
            {
                "PlotFirst" or "PlotThird" => false,
                "PlotSecond" => BusinessManager.Instance.GetXinSGStateDic("-1"),
                _ => true,
            };
        }
        m_CanvasGroup.Alpha = shown ? 1f : 0f;
        m_CanvasGroup.Interactable = shown;
        m_CanvasGroup.BlocksRaycasts = shown;
    }

    private void InitPool() => _taskFlags.Prefill(m_LogoImageItem, m_miniMapTaskRoot, TaskPoolSize);

    private void AddMonsterPos(ulong id) => SecretMonsterDots.Add(MonsterAoiList, m_pvpRedItem, m_miniMapMonsterRoot, id, ToMap);

    private Vector2 ToMap(Vector3 at) => GetPos(at.X, at.Z);

    private RectTransform? GetGVEBossItem(int n)
    {
        // The monster layer's clear destroys these icons too: destroyed ones are dropped rather than reused.
        GVEBossList.RemoveAll(icon => icon.IsDestroyed);
        // The boss loop asks for slots 0, 1, 2 and so on, so a slot not yet in the list is the
        // next one and Take adds it at the end.
        if (n < GVEBossList.Count)
        {
            return GVEBossList[n];
        }
        return m_GVEBossItem is null || m_miniMapMonsterRoot is null ? null : MiniMapSlots.Take(GVEBossList, n, m_GVEBossItem, m_miniMapMonsterRoot);
    }

    private void AddMine(int mineId)
    {
        if (m_Mine is null || m_MineRoot is null)
        {
            return;
        }
        m_Mines.RemoveAll(icon => icon.IsDestroyed);
        int n = 0;
        foreach (var (interactId, position) in MiniMapSources.Mines())
        {
            var interact = LocalDataManager.Instance.GetInteractDataCell(interactId);
            // Spots without a mine (0 or −1) and spots of other mines are passed over without
            // using up a slot.
            if (interact is null || interact.MineID is 0 or -1 || interact.MineID != mineId)
            {
                continue;
            }
            if (LocalDataManager.Instance.GetLifeSkillMineDataCell((int)interact.MineID) is not { } mine)
            {
                continue;
            }
            var icon = MiniMapSlots.Take(m_Mines, n++, m_Mine, m_MineRoot);
            MiniMapIcons.Show(icon, GetPos(position.X, position.Z));
            string mineName = interact.MineID.ToString(CultureInfo.InvariantCulture);
            icon.SceneObject.Name = mineName;
            // The mine's skill picks the icon: skill 101 gives "Live_icon_19", looked for in the
            // living-skills atlas and not in the widget's own.
            if (GatherSpriteName.TryGetValue(mine.SkillID, out var name))
            {
                // Icons are reused by index: a sprite asked for an earlier pick must not land on one that marks another mine.
                SetSprite(icon, name, MiniMapMarkerSprites.LivingSkillsAtlas, mineName);
            }
            else if (icon.SceneObject.GetComponent<Image>() is { } image)
            {
                // A reused icon must not keep the picture of the mine it marked before.
                image.Sprite = null;
            }
        }
    }

    private void SelectCurrentMapMine()
    {
        int mapId = GameManager.Instance.GetCurMapId();
        OnSelect(mapId, MiniMapSources.SelectedMine(mapId));
    }

    private void SetPvpShown(ulong id, bool shown)
    {
        if (allPvpPlayers.TryGetValue(id, out var dot) && !dot.IsDestroyed)
        {
            dot.SceneObject.SetActive(shown);
        }
    }

    private void ShowCircle(RectTransform circle, Vector3 centre, float radiusMetres) =>
        MiniMapSlots.ShowCircle(circle, GetPos(centre.X, centre.Z), new Vector2(2f * radiusMetres * m_MiniMapParaX, 2f * radiusMetres * m_MiniMapParaY));

    /// <summary>
    /// A name that is not a whole number, such as the one a fresh copy bears, gives 0 and so counts
    /// as no id.
    /// </summary>
    private static int NameId(SceneObject icon) =>
        int.TryParse(icon.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePoint;

    private void InitMainPlayerData()
    {
        // Without a main player the arrow and the picture stay as they are until the first events
        // arrive; the line number is shown all the same.
        if (GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is { } player)
        {
            UpdateMainPlayerRot(player.ServerAngles);
            UpdateMainPlayerPos(player.Position());
        }
        SetLineText(GameManager.Instance.GetCurServerIDShow());
    }

    private void SetLineText(int line)
    {
        if (MiniMapLine is not null)
        {
            // The line text comes from the language tables; one that does not fit shows as it stands.
            MiniMapLine.Value = SafeFormat.Format(LanguageManager.Instance.GetLanguageByKey("LineStr"), [line]);
        }
    }

    /// <summary>
    /// Each subscription here needs its counterpart in StopListening, with the same delegate field.
    /// A handler left out there would go on being called after the widget closes.
    /// </summary>
    private void StartListening(VexaWorldModule world)
    {
        world.OnMainPlayerMoveAction += _onMove;
        world.OnMainPlayerRotAction += _onRot;
        world.OnPvpPlayerMoveAction += _onPvpMove;
        world.OnPvpSetFaction += _onPvpFaction;
        world.OnSpaceArenaMoveAction += _onArenaMove;
        world.OnMonsterMoveAction += _onMonsterMove;
        var game = GameManager.Instance;
        game.OnSpaceArenaDataChange += _onArenaChange;
        game.OnPvpAddPlayerAction += _onPvpAdd;
        game.OnPvpRemovePlayerAction += _onPvpRemove;
        game.OnMonsterDataChange += _onMonsterChange;
        GlobalEvent.OnSceneLoadedBinded.AddListener(_onSceneLoaded);
        GlobalEvent.OnSceneMapConfigLoad.AddListener(_onMapConfig);
        GlobalEvent.TaskStageChange.AddListener(_onTaskChange);
        GlobalEvent.OnNpcCreateFinished.AddListener(_onNpcChange);
        GlobalEvent.OnNpcInterStageChange.AddListener(_onNpcChange);
        GlobalEvent.OnTaskConfigLoad.AddListener(_onTaskConfig);
        GlobalEvent.OnPersonSecretBossAppearRet.AddListener(_onSecretBoss);
        GlobalEvent.OnMiniMapShowEctypeTask.AddListener(_onEctypeTask);
        GlobalEvent.OnGVEBossRefesh.AddListener(_onGuildBossRefresh);
        GlobalEvent.onRefreshWTaskPointTarInfo.AddListener(_onWanted);
        GlobalEvent.NPCVisiableRet.AddListener(_onNpcVisible);
        GlobalEvent.RefreshAllNPCVisiableRet.AddListener(_onAllNpcVisible);
        GlobalEvent.onEnterSpaceEvent.AddListener(_onEnterSpace);
        GlobalEvent.AutoBattleEvent.AddListener(_onAutoBattle);
        GlobalEvent.OnXinSGUIShow.AddListener(_onNoviceStage);
        _listening = true;
    }

    // A widget destroyed without being closed must not go on hearing the world either.
    private void StopListening()
    {
        if (_listening && My_Module is not null)
        {
            My_Module.OnMainPlayerMoveAction -= _onMove;
            My_Module.OnMainPlayerRotAction -= _onRot;
            My_Module.OnPvpPlayerMoveAction -= _onPvpMove;
            My_Module.OnPvpSetFaction -= _onPvpFaction;
            My_Module.OnSpaceArenaMoveAction -= _onArenaMove;
            My_Module.OnMonsterMoveAction -= _onMonsterMove;
            var game = GameManager.Instance;
            game.OnSpaceArenaDataChange -= _onArenaChange;
            game.OnPvpAddPlayerAction -= _onPvpAdd;
            game.OnPvpRemovePlayerAction -= _onPvpRemove;
            game.OnMonsterDataChange -= _onMonsterChange;
            GlobalEvent.OnSceneLoadedBinded.RemoveListener(_onSceneLoaded);
            GlobalEvent.OnSceneMapConfigLoad.RemoveListener(_onMapConfig);
            GlobalEvent.TaskStageChange.RemoveListener(_onTaskChange);
            GlobalEvent.OnNpcCreateFinished.RemoveListener(_onNpcChange);
            GlobalEvent.OnNpcInterStageChange.RemoveListener(_onNpcChange);
            GlobalEvent.OnTaskConfigLoad.RemoveListener(_onTaskConfig);
            GlobalEvent.OnPersonSecretBossAppearRet.RemoveListener(_onSecretBoss);
            GlobalEvent.OnMiniMapShowEctypeTask.RemoveListener(_onEctypeTask);
            GlobalEvent.OnGVEBossRefesh.RemoveListener(_onGuildBossRefresh);
            GlobalEvent.onRefreshWTaskPointTarInfo.RemoveListener(_onWanted);
            GlobalEvent.NPCVisiableRet.RemoveListener(_onNpcVisible);
            GlobalEvent.RefreshAllNPCVisiableRet.RemoveListener(_onAllNpcVisible);
            GlobalEvent.onEnterSpaceEvent.RemoveListener(_onEnterSpace);
            GlobalEvent.AutoBattleEvent.RemoveListener(_onAutoBattle);
            GlobalEvent.OnXinSGUIShow.RemoveListener(_onNoviceStage);
            GlobalEvent.OnTeamInfoChange.RemoveListener(_onTeamInfo);
            GlobalEvent.OnGratherSelectChange.RemoveListener(_onGatherSelect);
        }
        // Stands outside the check because it is tied to the stored data object; with none stored
        // it does nothing.
        _listenedData?.UnRegAllTagChangeListeners(_tag);
        _listenedData = null;
        _listening = false;
    }

    /// <summary>
    /// Mirror maps have no minimap: the large map window is closed and the picture hidden, and
    /// OnMapBtnClick refuses to open the window there. The other branch is needed to bring the
    /// picture back on the next map.
    /// </summary>
    private void ApplyMirrorRule(SpaceType mapType)
    {
        if (mapType == SpaceType.SpaceMirror)
        {
            UIManager.Instance.CloseWindow(MiniMapWindow);
            miniRoot?.SceneObject.SetActive(false);
        }
        else
        {
            miniRoot?.SceneObject.SetActive(true);
        }
    }

    private void LoadDefaultPicture() =>
        ResourceFormalManager.Instance.LoadSpriteAsync(DefaultPicture, sprite =>
        {
            if (sprite is not null)
            {
                SetPicture(sprite);
            }
        });

    private void SetPicture(Sprite sprite)
    {
        // The picture loads asynchronously, so it can arrive when the map's root is already
        // destroyed; it is then dropped.
        if (miniRoot is { IsDestroyed: false } && miniRoot.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    /// <param name="iconName">When given, the sprite is set only while the icon still bears this name.</param>
    private void SetSprite(RectTransform icon, string name, string? atlas = null, string? iconName = null) =>
        GetSpriteByAtlas(atlas ?? AtlasPath, name, sprite =>
        {
            // The icon may have been destroyed or reused while the sprite was loading. If an icon
            // asked for mine 12's sprite and has since been renamed "15", the sprite for "12" is
            // dropped. Callers that pass no name get the check for a destroyed icon alone.
            if (sprite is not null && !icon.IsDestroyed && (iconName is null || icon.SceneObject.Name == iconName)
                && icon.SceneObject.GetComponent<Image>() is { } image)
            {
                image.Sprite = sprite;
            }
        });
}
