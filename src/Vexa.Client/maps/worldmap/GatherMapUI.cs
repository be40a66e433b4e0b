/*
 * Builds and runs the list of mine kinds for one map. OnOpen reduces the map's spots to distinct
 * kinds, fills a row for each and replays the pick held in GatherMapSelect; a row's click comes
 * back through OnSelect, which updates that store, the window's callback and the row marks. Rows
 * go back to a pool when the list is rebuilt or closed, and are bound again before reuse.
 */
using Vexa.Client.Maps;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace VexaProject.Module;

/// <summary>
/// The gather list of the mini map: one row per mine kind of the map, the highest gathering skill first. Picking a
/// row remembers it for the map (picking it again clears it) and tells the window, which marks its spots.
/// </summary>
public sealed class GatherMapUI
{
    private readonly Button? mCloseBtn;
    private readonly SceneObject? mTemplete;
    private readonly Transform? mParent;
    /// <summary>
    /// Holds released, hidden rows; 5 is only the starting capacity, not a limit.
    /// </summary>
    private readonly Queue<GatherMapUIItem> Pools = new(5);
    private readonly Dictionary<int, GatherMapUIItem> m_Items = [];

    public GatherMapUI(SceneObject root, Action? onClose)
    {
        Root = root;
        OnCloseCallBack = onClose;
        mCloseBtn = root.Transform.Find("Close")?.SceneObject.GetComponent<Button>();
        mTemplete = root.Transform.Find("Root/ItemGrid")?.SceneObject;
        mParent = root.Transform.Find("Root/Scroll View/Viewport/Content");
        mCloseBtn?.OnClick.AddListener(OnClose);
    }

    public int MapID { get; private set; }

    public SceneObject Root { get; }

    public Action<int, int>? SelectCallBack { get; private set; }

    public Action? OnCloseCallBack { get; }

    /// <summary>The rows by mine id, in list order.</summary>
    public IReadOnlyCollection<GatherMapUIItem> Items => m_Items.Values;

    public void OnOpen(int mapId, Action<int, int>? onSelect, Dictionary<long, Vexa.Client.Maps.MineJsonData>? mines)
    {
        SelectCallBack = onSelect;
        MapID = mapId;
        var kinds = new List<(int MineId, int SkillId, int RowId)>();
        var data = LocalDataManager.Instance;
        foreach (var spot in mines?.Values ?? Enumerable.Empty<MineJsonData>())
        {
            // The spot's MineID is a key into the interaction table, and that row's own MineID
            // names the kind. Spots without such a row or with an id below 1 are skipped, and ten
            // spots of one kind give one row.
            if (data.GetInteractDataCell(spot.MineID) is not { MineID: >= 1 } interact || kinds.Exists(kind => kind.MineId == interact.MineID))
            {
                continue;
            }

            if (data.GetLifeSkillMineDataCell((int)interact.MineID) is { } mine)
            {
                kinds.Add(((int)interact.MineID, mine.SkillID, mine.ID));
            }
        }

        // Returns the previous rows to the pool first, so a second OnOpen without a close reuses
        // them instead of adding to them.
        CleanItems();
        foreach (var kind in kinds.OrderByDescending(k => k.SkillId).ThenByDescending(k => k.RowId))
        {
            CreateGatherMapUIItem(kind.MineId);
        }

        Root.SetActive(true);
        // Runs after the rows exist so the remembered one can be marked; a map without a pick
        // sends 0, which marks no row.
        OnOpenSelect(GatherMapSelect.GetMapSelect(MapID));
    }

    public void OnOpenSelect(int mineId)
    {
        SelectCallBack?.Invoke(MapID, mineId);
        MarkSelected(mineId);
    }

    /// <summary>A row's pick: the same kind again clears the map's choice.</summary>
    public void OnSelect(int mineId)
    {
        // With 7 remembered, clicking 7 stores 0 and clicking 9 stores 9. The comparison has to
        // come before UpdateMapSelect overwrites the old pick.
        var choice = mineId == GatherMapSelect.GetMapSelect(MapID) ? 0 : mineId;
        GatherMapSelect.UpdateMapSelect(MapID, choice);
        SelectCallBack?.Invoke(MapID, choice);
        MarkSelected(choice);
    }

    /// <summary>
    /// Drops the map and callback but leaves the pick in GatherMapSelect, so reopening the map
    /// restores it.
    /// </summary>
    public void OnClose()
    {
        MapID = 0;
        SelectCallBack = null;
        CleanItems();
        Root.SetActive(false);
        OnCloseCallBack?.Invoke();
    }

    public void CleanItems()
    {
        foreach (var item in m_Items.Values)
        {
            item.OnRelease();
            Pools.Enqueue(item);
        }

        m_Items.Clear();
    }

    public void CreateGatherMapUIItem(int mineId)
    {
        GatherMapUIItem item;
        if (Pools.TryDequeue(out var pooled))
        {
            item = pooled;
            // Releasing a row removed its button listeners; a new row gets them in its constructor
            // instead.
            item.Rebind();
        }
        else if (mTemplete is not null)
        {
            item = new GatherMapUIItem(SceneObject.Instantiate(mTemplete, mParent));
        }
        else
        {
            return;
        }

        item.Root.Transform.LocalScale = System.Numerics.Vector3.One;
        item.SetData(MapID, mineId, OnSelect);
        m_Items[mineId] = item;
    }

    private void MarkSelected(int mineId)
    {
        foreach (var item in m_Items.Values)
        {
            item.SetSelected(item.MineID == mineId);
        }
    }
}
