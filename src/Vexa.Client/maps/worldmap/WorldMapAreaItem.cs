/*
 * Shows one area button of the world map and guards its press with the lock state. WorldMapWindow
 * calls InitWorldMapAreaItem on creation to find the child views, hook the button and write the
 * name and level. It calls CheckLock on every opening to refresh isUnlock and the tint, and
 * OnClick passes the item to the callback only while isUnlock holds.
 */
using System.Globalization;
using SGF;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// One map area of the world map: its name and opening level, locked (grey, with a lock) until the map is open.
/// A press on an open area runs the callback. Map ids 0 and 999 keep their authored look and never open.
/// </summary>
[TemplateComponent]
public sealed class WorldMapAreaItem : Component
{
    public const int DecorationMapId = 999;

    private static readonly Color32 ColorGray = new(128, 128, 128, 255);
    private static readonly Color32 ColorWhite = new(255, 255, 255, 255);

    /// <summary>
    /// The config key for both InitWorldMapAreaItem and CheckLock, so it must be set before either
    /// runs.
    /// </summary>
    public int MapID;
    public RectTransform? MapRect;
    public Image? MapImg;
    public Image? MapBuildImg;
    public Label? AreaText;
    public Label? UnLockLevel;
    public Image? Lock;
    public bool isUnlock;
    public MapCfgData? m_SceneMapDataCell;

    private Action<WorldMapAreaItem>? m_Click;

    public void InitWorldMapAreaItem(Action<WorldMapAreaItem>? click)
    {
        MapRect = SceneObject.GetComponent<RectTransform>();
        MapImg = SceneObject.GetComponent<Image>();
        MapBuildImg = Transform.Find("icon")?.SceneObject.GetComponent<Image>();
        AreaText = Transform.Find("di/Layout/AreaText")?.SceneObject.GetComponent<Label>();
        UnLockLevel = Transform.Find("Lv")?.SceneObject.GetComponent<Label>();
        Lock = Transform.Find("di/Layout/Lock")?.SceneObject.GetComponent<Image>();
        if (SceneObject.GetComponent<Button>() is { } button)
        {
            // Earlier listeners are cleared so that a repeated initialisation still gives one
            // callback per press.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClick);
        }

        // Stored before the config lookup, so the callback is in place even when the map has no
        // row and the labels keep their text.
        m_Click = click;
        m_SceneMapDataCell = LocalDataManager.Instance.GetMapCfgData(MapID);
        if (m_SceneMapDataCell is not { } row)
        {
            return;
        }

        if (AreaText is not null)
        {
            AreaText.Value = row.MapName;
        }

        if (UnLockLevel is not null)
        {
            UnLockLevel.Value = string.Format(CultureInfo.InvariantCulture, LanguageManager.Instance.GetLanguageByKey("LvStr"), row.OpenRoleLv);
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "WorldMapAreaItem InitWorldMapAreaItem() MapID={0},name={1}", MapID, SceneObject.Name));
        }
    }

    public void CheckLock()
    {
        // These maps leave before isUnlock is assigned, so it keeps its initial false and a press
        // does nothing.
        if (MapID is 0 or DecorationMapId || LocalDataManager.Instance.GetMapCfgData(MapID) is null)
        {
            return;
        }

        isUnlock = GameManager.Instance.CheckMapIsOpen(MapID);
        Lock?.SceneObject.SetActive(!isUnlock);
        var tint = isUnlock ? ColorWhite : ColorGray;
        if (MapImg is not null)
        {
            MapImg.Color = tint;
        }

        if (MapBuildImg is not null)
        {
            MapBuildImg.Color = tint;
        }
    }

    private void OnClick()
    {
        // A press on a locked area is silent; the window tells the player about the lock when the
        // map is picked from its list.
        if (isUnlock)
        {
            m_Click?.Invoke(this);
        }
    }
}
