using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.Service.Resource;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// The corner minimap of the in-world HUD: the picture of the whole map moved under a fixed player arrow, the
/// player's position and line number, fixed monsters and area names on their layers, and the
/// line list on request. Everything is driven by world events; nothing is polled.
/// </summary>
[TemplateComponent]
public sealed class MiniMapWidget : UIWidget
{
    public const float MiniMapConfWidth = 512f;
    public const float MiniMapConfHeight = 512f;
    public const float MapConfSzie = 256f;

    /// <summary>How long an unanswered line-list request keeps the line button without effect.</summary>
    public const float MapLinesTimeOutSeconds = 5f;

    private const string DefaultPicture = "ui/WorldMap/Atlas/Common_map_01";
    private const string LineListWidget = "VexaWorld/Template/ChanageLineListWidget";
    private const string MiniMapWindow = "WorldMap/Template/MiniMapWindow";
    private const string FixedMonsterSprite = "Map_icon_01";

    public SceneObject? miniMapBoader;
    public RectTransform? miniRoot;
    public RectTransform? MainRole;
    public RectTransform? m_miniMapMonsterRoot;
    public RectTransform? m_miniMapAreaNameRoot;
    public Button? MapButton;
    public Label? m_AreaNameItem;
    public RectTransform? m_MonsterItem;
    public Label? MiniMapPos;
    public Label? MiniMapLine;
    public SceneObject? m_CommonPos;
    public SceneObject? m_ChanageLinePos;
    public Transform? m_ChanageLineListPoint;

    public BusinessModule? WorldMapModule;
    public VexaWorldModule? My_Module;
    public Vector3 MainPlayerAngel;
    public Vector2 m_AnchoredV2;
    public readonly List<RectTransform> MonsterMapList = [];
    public readonly List<Label> AreaNameList = [];
    public float m_MiniMapParaX = 4f;
    public float m_MiniMapParaY = 4f;
    public float InitUIOffsetX = 1f;
    public float InitUIOffsetY = 1f;
    public float CurMimiMapScale = 1f;

    private readonly MapLinesReq _linesRequest = new();
    private readonly string _timeOutGroup;
    private CanvasGroup? m_CanvasGroup;
    private bool m_IsMapLinesReq;
    private float _mapWidth = 1f;
    private float _mapHeight = 1f;
    private bool _listening;

    private readonly Action<Vector3> _onMove;
    private readonly Action<float> _onRot;
    private readonly Action<string> _onSceneLoaded;
    private readonly Action<int> _onMapConfig;
    private readonly Action<int> _onEnterSpace;
    private readonly MessageHandle _onMapLines;

    public MiniMapWidget()
    {
        _timeOutGroup = "[MiniMapWidget]MapLines_" + GetHashCode().ToString(CultureInfo.InvariantCulture);
        _onMove = UpdateMainPlayerPos;
        _onRot = UpdateMainPlayerRot;
        _onSceneLoaded = OnSceneLoadSuccess;
        _onMapConfig = OnSceneMapLoadComplete;
        _onEnterSpace = OnEnterSpaceEvent;
        _onMapLines = OnMapLinesMsg;
    }

    /// <summary>A line-list request is waiting for its reply.</summary>
    public bool IsMapLinesReq => m_IsMapLinesReq;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        m_CanvasGroup = Transform.Find("MiniMapBoader")?.SceneObject.GetComponent<CanvasGroup>();
        NetworkManager.Instance.OnMessageEnum(MsgIDEnum.MapLinesRetID, _onMapLines, this, false);
        MiniMapPos?.Transform.Parent?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnClickMainPlayerPos);
        MiniMapLine?.Transform.Parent?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnClickChanageLine);
        MapButton?.OnClick.AddListener(OnMapBtnClick);
    }

    public override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        NetworkManager.Instance.OffMessageEnum(MsgIDEnum.MapLinesRetID, _onMapLines, this, false);
        MiniMapPos?.Transform.Parent?.SceneObject.GetComponent<Button>()?.OnClick.RemoveListener(OnClickMainPlayerPos);
        MiniMapLine?.Transform.Parent?.SceneObject.GetComponent<Button>()?.OnClick.RemoveListener(OnClickChanageLine);
        MapButton?.OnClick.RemoveListener(OnMapBtnClick);
        StopListening();
        if (m_IsMapLinesReq)
        {
            m_IsMapLinesReq = false;
            DelayInvoker.CancelInvoke(_timeOutGroup);
        }
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        My_Module = ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule;
        if (My_Module is null)
        {
            return;
        }
        WorldMapModule = ModuleManager.Instance.GetModule(ModuleDef.Name.WorldMapModule);
        My_Module.OnMainPlayerMoveAction += _onMove;
        My_Module.OnMainPlayerRotAction += _onRot;
        GlobalEvent.OnSceneLoadedBinded.AddListener(_onSceneLoaded);
        GlobalEvent.OnSceneMapConfigLoad.AddListener(_onMapConfig);
        GlobalEvent.onEnterSpaceEvent.AddListener(_onEnterSpace);
        _listening = true;
        OnSceneLoadSuccess(string.Empty);
        OnSceneMapLoadComplete(GameManager.Instance.GetCurMapId());
        InitMainPlayerData();
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        StopListening();
        ClearAoiMonster();
        ClearAreaName();
    }

    /// <summary>World x and z to a point of the map picture, the map's centre at 0.</summary>
    public Vector2 GetPos(float x, float z)
    {
        float u = (m_MiniMapParaX * x) - InitUIOffsetX;
        float v = (m_MiniMapParaY * z) - InitUIOffsetY;
        return CurMimiMapScale > 1f ? new Vector2(u, v) * CurMimiMapScale : new Vector2(u, v);
    }

    /// <summary>Sets the transform for a map of that extent in world units and its configured scale in percent.</summary>
    public void SetMapExtent(float width, float height, float scale)
    {
        m_MiniMapParaX = MiniMapConfWidth / Math.Max(width, MapConfSzie);
        m_MiniMapParaY = MiniMapConfHeight / Math.Max(height, MapConfSzie);
        InitUIOffsetX = width * m_MiniMapParaX * 0.5f;
        InitUIOffsetY = height * m_MiniMapParaY * 0.5f;
        CurMimiMapScale = scale;
    }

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
            SetMapExtent(_mapWidth, _mapHeight, row.MiniMapScale / 100f);
        }
        else
        {
            SetMapExtent(_mapWidth, _mapHeight, CurMimiMapScale);
        }
    }

    public void OnSceneMapLoadComplete(int _)
    {
        ClearAreaName();
        InitAreaName();
        ClearAoiMonster();
        var mapType = GameManager.Instance.GetCurMapType();
        // The secret space shows its fixed monsters only once the boss has appeared, which the world-map module reports.
        if (mapType != SpaceType.SpaceSercet)
        {
            InitMapMonster();
        }
        m_CommonPos?.SetActive(true);
        m_ChanageLinePos?.SetActive(false);
        GlobalEvent.ShowTaskInfoPanel.Invoke(true);
        ApplyMirrorRule(mapType);
    }

    public void UpdateMainPlayerPos(Vector3 position)
    {
        m_AnchoredV2 = -GetPos(position.X, position.Z);
        if (miniRoot is not null)
        {
            miniRoot.AnchoredPosition = m_AnchoredV2;
        }
        if (MiniMapPos is not null)
        {
            MiniMapPos.Value = string.Format(CultureInfo.InvariantCulture, "{0},{1}", (int)position.X, (int)position.Z);
        }
    }

    public void UpdateMainPlayerRot(float yaw)
    {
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
        NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeLobby, _linesRequest, false, 0, true, true);
        m_IsMapLinesReq = true;
        // A reply that never comes must not leave the line button dead for the rest of the session.
        DelayInvoker.DelayInvoke(_timeOutGroup, MapLinesTimeOutSeconds, _ => OnMapLinesTimeOut());
    }

    public void OnMapLinesMsg(MessageHandleData data)
    {
        if (!m_IsMapLinesReq)
        {
            return;
        }
        m_IsMapLinesReq = false;
        DelayInvoker.CancelInvoke(_timeOutGroup);
        var reply = data.DeserializedData as MapLinesRet;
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
            if (m_ChanageLineListPoint is not null)
            {
                widget.Transform.Position = m_ChanageLineListPoint.Position;
            }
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
        var mapType = GameManager.Instance.GetCurMapType();
        var entries = MiniMapSources.SceneMonsters(mapType is SpaceType.SpaceSercet or SpaceType.SpaceTeamDaily);
        // The monster layer's clear destroys these icons too: destroyed ones are dropped rather than reused.
        MonsterMapList.RemoveAll(icon => icon.IsDestroyed);
        int n = 0;
        foreach (var (type, position) in entries)
        {
            if (type != 3 || m_MonsterItem is null || m_miniMapMonsterRoot is null)
            {
                continue;
            }
            if (n >= MonsterMapList.Count)
            {
                MonsterMapList.Add(Instantiate(m_MonsterItem, m_miniMapMonsterRoot));
            }
            var icon = MonsterMapList[n++];
            Show(icon, GetPos(position.X, position.Z));
            SetSprite(icon, FixedMonsterSprite);
        }
    }

    /// <summary>Destroys every icon of the monster layer, the fixed-monster icons included.</summary>
    public void ClearAoiMonster()
    {
        if (m_miniMapMonsterRoot is null)
        {
            return;
        }
        for (int i = m_miniMapMonsterRoot.Transform.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(m_miniMapMonsterRoot.Transform.GetChild(i).SceneObject);
        }
    }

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
            if (n >= AreaNameList.Count)
            {
                AreaNameList.Add(Instantiate(m_AreaNameItem, m_miniMapAreaNameRoot));
            }
            var label = AreaNameList[n++];
            label.Value = name;
            if (label.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                Show(rect, GetPos(position.X, position.Z));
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

    private void InitMainPlayerData()
    {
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
            MiniMapLine.Value = string.Format(CultureInfo.InvariantCulture, LanguageManager.Instance.GetLanguageByKey("LineStr"), line);
        }
    }

    // A widget destroyed without being closed must not go on hearing the world either.
    private void StopListening()
    {
        if (_listening && My_Module is not null)
        {
            My_Module.OnMainPlayerMoveAction -= _onMove;
            My_Module.OnMainPlayerRotAction -= _onRot;
            GlobalEvent.OnSceneLoadedBinded.RemoveListener(_onSceneLoaded);
            GlobalEvent.OnSceneMapConfigLoad.RemoveListener(_onMapConfig);
            GlobalEvent.onEnterSpaceEvent.RemoveListener(_onEnterSpace);
        }
        _listening = false;
    }

    private void OnMapLinesTimeOut()
    {
        if (!m_IsMapLinesReq)
        {
            return;
        }
        m_IsMapLinesReq = false;
        Debuger.LogWarning("[MiniMapWidget] MapLinesReq got no reply; the line button works again.");
    }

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
        if (miniRoot is { IsDestroyed: false } && miniRoot.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    private void SetSprite(RectTransform icon, string name) =>
        GetSprite(name, sprite =>
        {
            if (sprite is not null && !icon.IsDestroyed && icon.SceneObject.GetComponent<Image>() is { } image)
            {
                image.Sprite = sprite;
            }
        });

    private static void Show(RectTransform icon, Vector2 anchored)
    {
        icon.SceneObject.SetActive(true);
        icon.Transform.LocalPosition = Vector3.Zero;
        icon.Transform.LocalScale = Vector3.One;
        icon.AnchoredPosition = anchored;
    }

    private static T Instantiate<T>(T template, RectTransform parent) where T : Component =>
        SceneObject.Instantiate(template.SceneObject, parent.Transform).GetComponent<T>()!;
}
