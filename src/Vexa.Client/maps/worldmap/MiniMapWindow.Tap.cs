using System.Globalization;
using Frame;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Language;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Module;

// Tap-to-walk, the route masks, the dotted path of the main player's current walk with its target marker, and the
// per-frame guild-event countdown.
public sealed partial class MiniMapWindow
{
    public const string SwipeWarning = "触发滑动，过滤点击寻路";
    public const string OffRouteWarning = "没有点击到正确路线上";
    public const float TapRange = 0.1f;
    private const float SamePoint = 1e-10f;

    /// <summary>Path dots closer than this (map units) to the player's marker vanish.</summary>
    public float spacingDistance = 20f;

    private AOIEntityObject? _pathOwner;
    private Action<bool>? _onPathEnd;

    // Only a press that went down on the map's picture after the window opened taps the map: the release of the
    // press that opened the window is not a tap on it, and neither is a press that the zoom slider, the side list or a
    // button took (a press on the close button would otherwise walk the player to the point under it).
    private int _openedInFrame = -1;
    private bool _pressedWhileOpen;

    /// <summary>A route mask took the tap being released.</summary>
    public bool m_OtherMapFindPathState { get; private set; }

    public void OnMapMaskBtn() => m_OtherMapFindPathState = true;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateGuildEventCountdown();
        KeepMarkerSizes();
    }

    // After every update: a route mask's button hears the release in the event system's update, and the tap check of
    // that release must see it, whichever of the two updates ran first.
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        CheckTap();
    }

    /// <summary>Walks to the world point under a content point; true when a walk was asked for.</summary>
    public bool ClickScreenFindPath(float px, float py)
    {
        var game = GameManager.Instance;
        if (game.M_MainPlayerCtrlBase is not { } controller || controller.M_Curr is not { } player)
        {
            return false;
        }
        var world = _projection.ToWorld(px, py);
        var marker = _projection.Unscaled(px, py);
        var target = new Vector3(world.X, 0f, world.Y);
        bool asked = false;
        if (chanageMapSceneJsonData is null)
        {
            float ground = BusinessManager.Instance.GetGroundHeight(target.X, target.Z);
            target.Y = ground > 0f ? ground : player.Position().Y;
            if (FindPathManager.Instance.FindValidPoint(target, out var valid))
            {
                target = valid;
                asked = BusinessManager.Instance.FindPathByPosition(game.GetCurMapId(), target, TapRange, _ => { }, false, true);
                if (m_TargetItem is not null)
                {
                    m_TargetItem.AnchoredPosition = marker;
                    m_TargetItem.SceneObject.SetActive(true);
                }
                UIManager.Instance.CloseWindow(WorldMapModule.MiniMapWindow);
            }
            else
            {
                Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey("PosUnreachable"));
            }
        }
        else if (m_OtherMapFindPathState)
        {
            asked = BusinessManager.Instance.FindPathByPosition(chanageMapSceneJsonData.SceneID, target, TapRange, null, true, false);
            UIManager.Instance.CloseWindow(WorldMapModule.WorldMapWindow);
            UIManager.Instance.CloseWindow(WorldMapModule.MiniMapWindow);
        }
        m_OtherMapFindPathState = false;
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "点击寻路 = target={0}", target));
        return asked;
    }

    /// <summary>The entity list's pick: walk to the entry and close the window.</summary>
    public void OnClickEntityItem(int mapId, MapShowEntity? entity)
    {
        if (entity is null)
        {
            return;
        }
        BusinessManager.Instance.FindPathByPosition(mapId, entity.Pos, TapRange, null, false, false);
        UIManager.Instance.CloseWindow(WorldMapModule.MiniMapWindow);
    }

    /// <summary>Dots along the rest of the main player's walk and its target marker.</summary>
    public void InitFindPathTarget()
    {
        ClearFindPath();
        ReleasePathCallback();
        if (GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is not { } player)
        {
            return;
        }
        _onPathEnd ??= OnMainPlayerFindPathCallBack;
        player.OnFindPathCallBack += _onPathEnd;
        _pathOwner = player;
        if (!player.Is_MainPlayer_FindingPath)
        {
            return;
        }
        var points = player.FindPathPoints.ToList();
        var end = points.Count > 0 ? points[^1] : player.nextMovePoint;
        if (end.LengthSquared() >= SamePoint)
        {
            points.Insert(0, player.Position());
            points.Add(end);
            if (m_TargetItem is not null)
            {
                m_TargetItem.AnchoredPosition = GetPos(end.X, end.Z);
                m_TargetItem.SceneObject.SetActive(true);
            }
        }
        SetFindPathItem(MiniMapPathDots.Dots(points));
    }

    public void OnMainPlayerFindPathCallBack(bool _) => ClearFindPath();

    /// <summary>Hides for good the dots the player's marker has come within <see cref="spacingDistance"/> of.</summary>
    /// <remarks>Markers and dots lie under roots centred on the content panel, so their anchored positions compare.</remarks>
    public void UpdateFindPathItemAction(Vector2 markerPosition)
    {
        if (m_FindPathRoot is null)
        {
            return;
        }
        for (int i = 0; i < m_FindPathRoot.Transform.ChildCount; i++)
        {
            var dot = m_FindPathRoot.Transform.GetChild(i).SceneObject;
            if (dot.ActiveInHierarchy && dot.GetComponent<RectTransform>() is { } rect && Vector2.Distance(rect.AnchoredPosition, markerPosition) <= spacingDistance)
            {
                dot.SetActive(false);
            }
        }
    }

    private void ClearFindPath()
    {
        MiniMapIcons.DestroyChildren(m_FindPathRoot);
        m_TargetItem?.SceneObject.SetActive(false);
    }

    private void SetFindPathItem(List<Vector3> dots)
    {
        if (m_FindPathDotItem is null || m_FindPathRoot is null)
        {
            return;
        }
        foreach (var dot in dots)
        {
            MiniMapIcons.Show(MiniMapIcons.Instantiate(m_FindPathDotItem, m_FindPathRoot), GetPos(dot.X, dot.Z));
        }
    }

    private void ReleasePathCallback()
    {
        if (_pathOwner is not null && _onPathEnd is not null)
        {
            _pathOwner.OnFindPathCallBack -= _onPathEnd;
        }
        _pathOwner = null;
    }

    private void CheckTap()
    {
        if (Input.GetMouseButtonDown(0) && GameTime.FrameCount != _openedInFrame)
        {
            _pressedWhileOpen = IsOnTheMap(Input.MousePosition);
        }
        if (Input.GetMouseButtonUp(0))
        {
            bool tapped = _pressedWhileOpen;
            _pressedWhileOpen = false;
            if (!tapped)
            {
                return;
            }
        }
        if (isOpenWorldMap || curMapType is not (SpaceType.SpaceGuildTerritory or SpaceType.SpaceScene) || !Input.GetMouseButtonUp(0))
        {
            return;
        }
        if (M_scrollRect is { } scroll && (scroll.isDrag || scroll.isScaleing))
        {
            Debuger.LogWarning(SwipeWarning);
            return;
        }
        if (!m_OtherMapFindPathState && m_miniMapMaskUpImg is { } up && m_miniMapMaskDownImg is { } down
            && up.SceneObject.ActiveInHierarchy && down.SceneObject.ActiveInHierarchy)
        {
            Debuger.LogWarning(OffRouteWarning);
            return;
        }
        if (Canvas is not { } canvas || M_RectTransform is null)
        {
            return;
        }
        var pointer = Input.MousePosition;
        int sw = Math.Max(1, Screen.Width), sh = Math.Max(1, Screen.Height);
        var content = M_RectTransform.AnchoredPosition;
        float px = (((pointer.X - (sw / 2)) * (canvas.Size.X / sw)) - content.X) / ContentFit;
        float py = (((pointer.Y - (sh / 2)) * (canvas.Size.Y / sh)) - content.Y) / ContentFit;
        ClickScreenFindPath(px, py);
    }

    // Whether the topmost UI under the screen point is the map's scrolled picture or something on it (a marker, a mask).
    private bool IsOnTheMap(Vector2 screenPoint)
    {
        if (M_scrollRect is null || JButton.PickUIObjAt(screenPoint) is not { } hit)
        {
            return false;
        }
        for (var at = hit.Transform; at is not null; at = at.Parent)
        {
            if (at == M_scrollRect.Transform)
            {
                return true;
            }
        }
        return false;
    }

    private void UpdateGuildEventCountdown()
    {
        if (!NeedRefesh || GameManager.Instance.GVEStartI2S is not { } record)
        {
            return;
        }
        long now = GameManager.Instance.GetServerTimeStamp();
        if (!record.IsRunningAt(now))
        {
            ClearMapGVEBoss();
            return;
        }
        if (record.SecondsToWaveAt(now) is not { } left)
        {
            return;
        }
        foreach (var panel in worldMapGveItems)
        {
            if (panel.SceneObject.ActiveSelf)
            {
                panel.UpdateTime(left);
            }
        }
    }
}
