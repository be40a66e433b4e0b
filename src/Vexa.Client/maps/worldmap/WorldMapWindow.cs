/*
 * Runs the world map window: it zooms and scrolls to the player's nation on opening, then takes
 * picks from the area buttons or the nations' list. OnPanelCreated sets the scale limits and the
 * area items that OnOpen relies on. Zooming goes through ScaleMap, which records CurMapScale and
 * decides IsClickArea. Both kinds of pick end in OpenOrTellLocked, the button's at once and the
 * list's after a zoom, a scroll and a delay, and an unlocked map goes on to OpenMiniMap.
 */
using System.Globalization;
using Frame;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.VexaFramework.UI.Extend;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Module;

/// <summary>
/// The map of the whole world: the nations with one button per map area, the player's head on the area of the
/// current map, two zoom levels (areas take clicks only at the larger one) and the nations' map list. Picking an
/// unlocked area hands that map's scene data to the mini map window and closes this window.
/// </summary>
[TemplateComponent]
public sealed class WorldMapWindow : UIWindow
{
    public const string LOG_TAG = "[WorldMapWindow]";
    public const string ZoomWarning = "放大后不能点击地区了";
    public const float PickDelaySeconds = 0.9f;
    private const int GuildTerritoryNation = 1;
    private const int GuildTerritoryMap = 12;

    public ScrollViewMapExtend? ScrollRect;
    public ScrollViewNevigation? M_SelectRoleScrollView;
    public RectTransform? M_RectTransform;
    public Image? WorldMapIcon;
    public Label? MapName;
    public Image? Headimg;
    public RectTransform? MainRole;
    public WMapEntityRoot? WMapEntityRoot;
    public Slider? ScaleSlider;
    public Label? ScaleMin;
    public Label? ScaleMax;
    public List<WorldMapTypeSerialize> NationList = [];

    public WorldMapModule? WorldMapModule { get; private set; }

    /// <summary>
    /// Starts at 1, which is neither zoom level, so the first ZoomTo applies a scale; afterwards it
    /// holds the last scale given to ScaleMap.
    /// </summary>
    public float CurMapScale { get; private set; } = 1f;

    public bool IsClickArea { get; private set; } = true;

    public float minScale { get; private set; } = 1f;

    public float maxScale { get; private set; } = 1f;

    public float middleScale { get; private set; } = 1f;

    /// <summary>The world map has two zoom levels: at or above the middle the larger, else the smaller.</summary>
    public float Snap(float value) => value >= middleScale ? maxScale : minScale;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        // The limits must be set before SetUp receives them. The middle is 0.4 + 0.55 * 0.5 =
        // 0.675, so Snap(0.7) gives 0.95 and Snap(0.6) gives 0.4.
        minScale = 0.4f;
        maxScale = 0.95f;
        middleScale = minScale + ((maxScale - minScale) * 0.5f);
        MapZoomControls.SetUp(ScaleSlider, ScaleMin, ScaleMax, ScrollRect, WorldMapIcon, minScale, maxScale, OnValueChanged, OnFingerScaleAction);
        WorldMapModule = ModuleManager.Instance.GetModule(ModuleDef.Name.WorldMapModule) as WorldMapModule;
        foreach (var item in NationList.SelectMany(nation => nation.MapList))
        {
            item.InitWorldMapAreaItem(OnClickAreaBtn);
        }
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        ShowHead();
        foreach (var item in NationList.SelectMany(nation => nation.MapList))
        {
            item.CheckLock();
        }
        var game = GameManager.Instance;
        int mapId = game.GetCurMapId();
        // Despite its name, the call takes a map id and its result is used as the nation's id,
        // with -1 for a map in no nation.
        int nationId = LocalDataManager.Instance.GetMapIDFromeNation(mapId);
        if (nationId == -1 && game.GetCurMapType() == SpaceType.SpaceGuildTerritory)
        {
            // A guild territory without a nation of its own is shown as map 12 of nation 1, which
            // gives the marker and the list a place.
            nationId = GuildTerritoryNation;
            mapId = GuildTerritoryMap;
        }
        if (nationId != -1 && GetNationRect(nationId) is { } nation)
        {
            // The order matters: the area's screen position depends on the scale and the scroll,
            // so reading it earlier would put the marker where the area used to be.
            ZoomTo(maxScale);
            M_SelectRoleScrollView?.Nevigate(nation, false);
            if (MainRole is not null && GetAreaRect(mapId) is { } area)
            {
                // A UI object's world position is where its pivot stands on the screen: the marker moves through its rectangle.
                MainRole.ScreenPosition = area.ScreenPosition;
            }
            MainRole?.SceneObject.SetActive(true);
        }
        else
        {
            // With no nation to show, the map returns to its anchor at the small scale, and the
            // marker is hidden for want of an area.
            if (M_RectTransform is not null)
            {
                M_RectTransform.AnchoredPosition = Vector2.Zero;
            }
            ZoomTo(minScale);
            MainRole?.SceneObject.SetActive(false);
        }
        WMapEntityRoot?.SetMapNationData(OnClickEntityItem, nationId);
        ScrollRect?.SetState(true);
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        WMapEntityRoot?.HideItem();
        ScrollRect?.SetState(false);
    }

    public void OnValueChanged(float value)
    {
        // The raw slider value is compared with a snapped scale: 0.5 at scale 0.4 passes the test,
        // but Snap gives 0.4 again and the map keeps its size.
        if (value != CurMapScale)
        {
            ScaleMap(CurMapScale, Snap(value));
        }
    }

    public void OnFingerScaleAction(float value)
    {
        if (value == CurMapScale)
        {
            return;
        }
        if (ScaleSlider is not null)
        {
            // The slider jumps to the end that matches the snapped scale: a pinch to 0.6 is under
            // 0.675, so it goes to MinValue and the map to 0.4.
            ScaleSlider.Value = value < middleScale ? ScaleSlider.MinValue : ScaleSlider.MaxValue;
        }
        ScaleMap(CurMapScale, Snap(value));
    }

    public void ScaleMap(float last, float cur)
    {
        CurMapScale = cur;
        // True at 0.95 and false at 0.4. OnClickAreaBtn checks it, while picks from the list do
        // not.
        IsClickArea = cur > middleScale;
        if (WorldMapIcon is not null)
        {
            WorldMapIcon.Transform.LocalScale = new Vector3(cur);
        }
        if (MainRole is not null)
        {
            MainRole.Transform.LocalScale = Vector3.One;
        }
    }

    public void OnClickAreaBtn(WorldMapAreaItem? item)
    {
        if (!IsClickArea)
        {
            Debuger.LogWarning(ZoomWarning);
            return;
        }
        // Keeps a press made while the map is being dragged or pinched from opening an area.
        if (ScrollRect is { } scroll && (scroll.isDrag || scroll.isScaleing))
        {
            Debuger.LogWarning(MiniMapWindow.SwipeWarning);
            return;
        }
        if (item is null)
        {
            return;
        }
        OpenOrTellLocked(item);
    }

    public void OnClickEntityItem(MapShowArea? area)
    {
        if (area is null)
        {
            return;
        }
        int nationId = LocalDataManager.Instance.GetMapIDFromeNation(area.MapID);
        if (nationId == -1 || GetNationRect(nationId) is not { } nation)
        {
            return;
        }
        ZoomTo(maxScale);
        M_SelectRoleScrollView?.Nevigate(nation, true);
        int mapId = area.MapID;
        DelayInvoker.DelayInvoke(PickDelaySeconds, _ => OnDelayOpenMiniMap(nationId, mapId));
    }

    /// <summary>Hands the map's scene data to the mini map window and closes; a map without one leaves this open.</summary>
    public void OpenMiniMap(int mapId)
    {
        // ReadDocument and the window path are static and come from the class, while
        // OnChanageMapAction is reached through the property of the same name.
        if (WorldMapModule.ReadDocument(mapId) is not { } scene)
        {
            return;
        }
        WorldMapModule?.OnChanageMapAction?.Invoke(scene, mapId);
        UIManager.Instance.CloseWindow(WorldMapModule.WorldMapWindow);
    }

    /// <summary>
    /// NationID defaults to -1, so looking up -1 could match an unfilled entry; the callers here
    /// rule out -1 first.
    /// </summary>
    public RectTransform? GetNationRect(int nationId) => NationList.Find(nation => nation.NationID == nationId)?.Nation;

    /// <summary>
    /// MapRect is filled by InitWorldMapAreaItem, so an area has no rectangle to return until
    /// OnPanelCreated has run.
    /// </summary>
    public RectTransform? GetAreaRect(int mapId) =>
        NationList.SelectMany(nation => nation.MapList).FirstOrDefault(item => item.MapID == mapId)?.MapRect;

    public WorldMapAreaItem? GetWorldMapAreaItem(int nationId, int mapId) =>
        NationList.Find(nation => nation.NationID == nationId)?.MapList.Find(item => item.MapID == mapId);

    private void OnDelayOpenMiniMap(int nationId, int mapId)
    {
        // The lock state is read after the delay, and a map with no button in that nation ends the
        // pick without a message.
        if (GetWorldMapAreaItem(nationId, mapId) is { } item)
        {
            OpenOrTellLocked(item);
        }
    }

    private void OpenOrTellLocked(WorldMapAreaItem item)
    {
        if (item.isUnlock)
        {
            OpenMiniMap(item.MapID);
            return;
        }
        string format = LanguageManager.Instance.GetLanguageByKey("XUnlock");
        Util.ShowMessage(string.Format(CultureInfo.InvariantCulture, format, item.AreaText?.Value ?? string.Empty), 2);
    }

    private void ZoomTo(float value)
    {
        if (value != CurMapScale)
        {
            ScaleMap(CurMapScale, Snap(value));
        }
        // Runs even when the scale is unchanged, to realign the slider, and without notifying, so
        // that OnValueChanged does not scale the map again.
        ScaleSlider?.SetValueWithoutNotify(CurMapScale);
    }

    private void ShowHead()
    {
        var data = LocalDataManager.Instance;
        // Follows the player's job to its avatar and then to the head row; a gap anywhere leaves
        // the current picture in place.
        if (data.GetJobDataCell(GameManager.Instance.GetPlayerJob()) is not { } job || data.GetAvatarDataCell(job.AvatarID) is not { } avatar
            || data.GetModelHeadDataCell(avatar.HeadID) is not { } head || string.IsNullOrEmpty(head.HeadAtlasName) || string.IsNullOrEmpty(head.MinHead))
        {
            return;
        }
        GetSpriteByAtlas(head.HeadAtlasName, head.MinHead, sprite =>
        {
            // The sprite comes through a callback, which may run after the image is destroyed, so
            // both are checked before the assignment.
            if (sprite is not null && Headimg is { IsDestroyed: false })
            {
                Headimg.Sprite = sprite;
            }
        });
    }
}
