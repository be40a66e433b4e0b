/*
 * Shows one mine kind and handles its three buttons. The constructor finds the child controls and
 * binds the buttons once; SetData fills the row from the local tables, OnRelease hides and unbinds
 * it for pooling, and Rebind must come before the next SetData on a pooled row. The go button
 * sends the life-skill module a reply callback, and the walk starts only when that callback
 * receives a map and position.
 */
using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProject.UI.Common;
using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// One row of the gather list: a mine kind with its output item, level and gathering skill. The row picks the kind,
/// its go button walks to a spot of it (asking first when the spot is on another map), its icon opens the life-skill window.
/// </summary>
public sealed class GatherMapUIItem
{
    public const int ElsewhereMsgBox = 54;
    public const string RarityAtlas = "ui/common/atlas/commonitem";

    private readonly SceneObject? m_Selected;
    private readonly Image? m_BgRare;
    private readonly Image? m_Icon;
    private readonly Label? m_Name;
    private readonly Label? m_Level;
    private readonly Label? m_JobName;
    private readonly Button? m_Btn;
    private readonly Button? m_GoBtn;
    private readonly Button? m_IconBtn;
    /// <summary>
    /// The three delegates are kept in fields because RemoveListener has to be given the same
    /// delegate that was added; a lambda written again at the call would not match.
    /// </summary>
    private readonly Action _onRow;
    private readonly Action _onGo;
    private readonly Action _onIcon;

    public GatherMapUIItem(SceneObject root)
    {
        Root = root;
        var at = root.Transform;
        m_Selected = at.Find("Selected")?.SceneObject;
        m_BgRare = at.Find("BgRare")?.SceneObject.GetComponent<Image>();
        m_Icon = at.Find("Icon")?.SceneObject.GetComponent<Image>();
        m_Name = at.Find("Name")?.SceneObject.GetComponent<Label>();
        m_Level = at.Find("Name/Level")?.SceneObject.GetComponent<Label>();
        m_JobName = at.Find("JobName")?.SceneObject.GetComponent<Label>();
        m_Btn = root.GetComponent<Button>();
        m_GoBtn = at.Find("GotoBtn")?.SceneObject.GetComponent<Button>();
        m_IconBtn = at.Find("Icon")?.SceneObject.GetComponent<Button>();
        // Reads OnSelect and MineID at click time, so one delegate serves whatever kind the pooled
        // row shows next.
        _onRow = () => OnSelect?.Invoke(MineID);
        _onGo = OnGo;
        _onIcon = () => ModuleManager.Instance.SendMessage(LivingSkillsModuleScript.Id, LivingSkillsModuleScript.OpenLivingSkillsWindow, [MineID, JobID, 1]);
        m_Btn?.OnClick.AddListener(_onRow);
        m_GoBtn?.OnClick.AddListener(_onGo);
        m_IconBtn?.OnClick.AddListener(_onIcon);
        // The go button asks the life-skill script for a spot; without it the button says so rather than answer nothing.
        if (AbsentModuleButtons.IsAbsent(LivingSkillsModuleScript.Id))
        {
            AbsentModuleButtons.Grey(m_GoBtn);
        }
    }

    public SceneObject Root { get; }

    public Action<int>? OnSelect { get; private set; }

    public int CurrentMapID { get; private set; }

    public int MineID { get; private set; }

    public long ItemID { get; private set; }

    public int JobID { get; private set; }

    /// <summary>
    /// False when the row has no selection marker, as well as when the marker is hidden.
    /// </summary>
    public bool IsSelected => m_Selected?.ActiveSelf == true;

    /// <summary>
    /// Fills the row through a chain of lookups: the mine row gives the output item, skill and
    /// level, the item gives quality and icon, and skill plus level give the job name. It does not
    /// touch the selection mark, which the list sets after building its rows.
    /// </summary>
    public void SetData(int mapId, int mineId, Action<int>? onSelect)
    {
        OnSelect = onSelect;
        CurrentMapID = mapId;
        MineID = mineId;
        var data = LocalDataManager.Instance;
        if (data.GetLifeSkillMineDataCell(mineId) is { } mine)
        {
            ItemID = mine.BasicOutput;
            JobID = mine.SkillID;
            // The language text is the format string, with the mine's level as its argument {0}.
            Set(m_Level, string.Format(CultureInfo.InvariantCulture, LanguageManager.Instance.GetLanguageByKey("LvStr"), mine.Level));
            if (data.GetItemDataCell(ItemID) is { } item)
            {
                // The text is the mine's own name; only the colour comes from the output item's
                // quality.
                Set(m_Name, ColorDefine.Instance.SetTextColorByQuality(mine.Name, item.Quality));
                // The quality number is appended to the sprite name, so quality 3 loads
                // Bag_Grid_sq3.
                LoadSprite(m_BgRare, RarityAtlas, "Bag_Grid_sq" + item.Quality.ToString(CultureInfo.InvariantCulture));
                LoadIcon(item.Icon);
            }

            if (data.GetLifeSkillJobDataCell(mine.SkillID, mine.Level) is { } job)
            {
                Set(m_JobName, job.SkillName);
            }
        }

        Root.SetActive(true);
    }

    public void SetSelected(bool selected) => m_Selected?.SetActive(selected);

    /// <summary>
    /// Leaves the row hidden, unbound and unmarked, and drops the list's callback so that a pooled
    /// row does not hold on to it.
    /// </summary>
    public void OnRelease()
    {
        Root.SetActive(false);
        m_Btn?.OnClick.RemoveListener(_onRow);
        m_GoBtn?.OnClick.RemoveListener(_onGo);
        m_IconBtn?.OnClick.RemoveListener(_onIcon);
        MineID = 0;
        SetSelected(false);
        OnSelect = null;
    }

    /// <summary>Binds the row's buttons again for a pooled row taken back into use.</summary>
    public void Rebind()
    {
        // Removing before adding keeps one listener per button even if the row was still bound;
        // otherwise a click would run its action twice.
        m_Btn?.OnClick.RemoveListener(_onRow);
        m_GoBtn?.OnClick.RemoveListener(_onGo);
        m_IconBtn?.OnClick.RemoveListener(_onIcon);
        m_Btn?.OnClick.AddListener(_onRow);
        m_GoBtn?.OnClick.AddListener(_onGo);
        m_IconBtn?.OnClick.AddListener(_onIcon);
    }

    /// <summary>
    /// Asks the life-skill module for a spot of this kind and leaves the walking to the reply; an
    /// id without a mine row ends here, before any message is sent.
    /// </summary>
    private void OnGo()
    {
        Debuger.LogError("前往 " + MineID.ToString(CultureInfo.InvariantCulture));
        if (LocalDataManager.Instance.GetLifeSkillMineDataCell(MineID) is not { } mine)
        {
            return;
        }

        // Copied to a local because the reply may run after this row has been pooled and given
        // another map; the answer must be compared with the map listed at the time of the click.
        var listedMap = CurrentMapID;
        Action<int, Vector3> reply = (mapId, position) =>
        {
            if (mapId == listedMap)
            {
                WalkThere(mapId, position);
                return;
            }

            // The spot is on another map, so the walk waits for the answer "SURE"; any other
            // answer leaves the player and the window as they are. The mine's name is passed as
            // the message's argument.
            UIAPI.ShowMsgBox(ElsewhereMsgBox, answer =>
            {
                if (answer == "SURE")
                {
                    WalkThere(mapId, position);
                }
            }, mine.Name);
        };
        // The reply travels as the last argument, and its type, an Action of int and Vector3, is
        // part of the message's contract with the receiver.
        ModuleManager.Instance.SendMessage(LivingSkillsModuleScript.Id, LivingSkillsModuleScript.OnGetMinePosition, [MineID, mine.PersonReserve, reply]);
    }

    // The task system walks there, across a map change when the spot lies on another map.
    private static void WalkThere(int mapId, Vector3 position)
    {
        TaskHelper.FindPostion(mapId, position, 1f, null, false, true);
        // Closes the mini map as soon as the walk has been requested, without waiting for arrival.
        UIManager.Instance.CloseWindow(WorldMapModule.MiniMapWindow);
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }

    private static void LoadSprite(Image? image, string atlas, string sprite)
    {
        if (image is null)
        {
            return;
        }

        // The atlas names its sprites after their image files, ".png" included.
        ResourceFormalManager.Instance.LoadSpriteAtlasAsync(atlas, sprite, loaded =>
        {
            // The load finishes later, when the image may already be destroyed, so that is checked
            // again here; a failed load leaves the present sprite in place.
            if (loaded is not null && !image.IsDestroyed)
            {
                image.Sprite = loaded;
            }
        }, isPng: true);
    }

    private void LoadIcon(string? path)
    {
        // Copies the field into a non-null local that the load callback can capture; a row without
        // an icon image or an item without a path requests nothing.
        if (m_Icon is not { } icon || string.IsNullOrEmpty(path))
        {
            return;
        }

        ResourceFormalManager.Instance.LoadSpriteAsync(path, loaded =>
        {
            if (loaded is not null && !icon.IsDestroyed)
            {
                icon.Sprite = loaded;
            }
        });
    }
}
