using VexaProjectDef;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Config;
using VexaProject.Service.User;
using Vexa.Client.Tasks;
using Vexa.Client.World;
using Vexa.Engine;
using E_FindPath = Vexa.Client.Tasks.Task.E_FindPath;
using VexaProject.Service.LocalData;

namespace VexaProject.Module;

/// <summary>
/// The side list of the map windows. On the mini map: the map's entries by tab, the most picked ones under Common
/// and the targets of the running tasks under Task; a pick is counted and handed to the window. On the world map:
/// each nation with an open map, its maps as rows. Tabs and rows are made on demand and reused by position.
/// </summary>
[TemplateComponent]
public sealed class WMapEntityRoot : Component
{
    public SceneObject? Content;
    public SceneObject? TabTemplate;
    public SceneObject? ItemTemplate;
    public int mapID = -1;
    public List<WMapEntityTabItem> wMapEntityTabItems { get; } = [];
    public WMapEntityTabItem? curCheckTabItem;
    public WorldMapModule? WorldMapModule;

    private Action<int, MapShowEntity>? m_ClickMapShowEntity;
    private Action<MapShowArea>? m_ClickMapShowArea;

    /// <summary>Lists the map's entries; the first tab is expanded when none is.</summary>
    public void SetMapShowData(int mapid, Action<int, MapShowEntity>? click)
    {
        Bind();
        SceneObject.SetActive(true);
        m_ClickMapShowEntity = click;
        mapID = mapid;
        if (WorldMapModule is not { } module)
        {
            return;
        }

        var document = WorldMapModule.ReadDocument(mapid);
        var tabs = module.GetCurMapShowList(mapid);
        tabs[MapShowTabType.Common] = WorldMapCommonCache.Common(RoleId, mapid);
        tabs[MapShowTabType.Task] = TaskEntries(mapid, document);
        var index = 0;
        foreach (var (tab, entries) in tabs.OrderBy(pair => pair.Key))
        {
            var item = TabAt(index++);
            item.SceneObject.SetActive(true);
            entries.Sort((a, b) => b.SortPriority.CompareTo(a.SortPriority));
            item.InitMiniMap(tab, ItemTemplate, OnClickTab, ClickEntityItem);
            item.SetMapShowEntitys(entries);
        }

        if (curCheckTabItem is null && wMapEntityTabItems.Count > 0)
        {
            curCheckTabItem = wMapEntityTabItems[0];
            curCheckTabItem.CheckTab(true);
        }
    }

    /// <summary>Lists each nation that has an open map; the default nation is expanded, else the first.</summary>
    public void SetMapNationData(Action<MapShowArea>? click, int defaultNation)
    {
        Bind();
        m_ClickMapShowArea = click;
        if (WorldMapModule is not { } module)
        {
            return;
        }

        var index = 0;
        WMapEntityTabItem? current = null;
        foreach (var (nation, areas) in module.GetMapShowAreaDic())
        {
            if (!areas.Exists(area => GameManager.Instance.CheckMapIsOpen(area.MapID)))
            {
                continue;
            }

            var item = TabAt(index++);
            item.InitWorldMap(nation, ItemTemplate, OnClickTab, ClickEntityItem);
            item.SetMapShowEntitys(areas);
            var expanded = (int)nation == defaultNation;
            item.CheckTab(expanded);
            if (expanded)
            {
                current = item;
            }
        }

        // A tab the player expanded at an earlier showing does not count: only this showing's default nation does.
        if (current is null && wMapEntityTabItems.Count > 0)
        {
            current = wMapEntityTabItems[0];
            current.CheckTab(true);
        }

        curCheckTabItem = current;
    }

    /// <summary>Collapses and hides every tab but Common.</summary>
    public void HideItem()
    {
        foreach (var item in wMapEntityTabItems)
        {
            if (item.TabMapShowTabType != MapShowTabType.Common)
            {
                item.HideItem();
            }
        }

        curCheckTabItem = null;
    }

    /// <summary>A picked entry is counted among the role's picks of the map, then handed to the window.</summary>
    public void ClickEntityItem(MapShowEntity? entry)
    {
        if (entry is null)
        {
            return;
        }

        WorldMapCommonCache.Record(RoleId, mapID, entry);
        m_ClickMapShowEntity?.Invoke(mapID, entry);
    }

    public void ClickEntityItem(MapShowArea? area)
    {
        if (area is not null)
        {
            m_ClickMapShowArea?.Invoke(area);
        }
    }

    public void Reset()
    {
        foreach (var item in wMapEntityTabItems)
        {
            item.Reset();
        }

        curCheckTabItem = null;
        mapID = -1;
    }

    public void Release()
    {
        Reset();
        m_ClickMapShowEntity = null;
        m_ClickMapShowArea = null;
    }

    private static ulong RoleId => UserManager.Instance.MainUserData?.playerRoleId ?? 0;

    private void OnClickTab(WMapEntityTabItem item)
    {
        var expand = !item.m_IsCheck;
        item.CheckTab(expand);
        curCheckTabItem = expand ? item : null;
    }

    private WMapEntityTabItem TabAt(int index)
    {
        while (wMapEntityTabItems.Count <= index)
        {
            var made = TabTemplate is not null && Content is not null
                ? SceneObject.Instantiate(TabTemplate, Content.Transform)
                : new SceneObject("WMapEntityTabItem");
            made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            made.Transform.LocalScale = System.Numerics.Vector3.One;
            wMapEntityTabItems.Add(made.GetComponent<WMapEntityTabItem>() ?? made.AddComponent<WMapEntityTabItem>());
        }

        return wMapEntityTabItems[index];
    }

    // The running tasks' targets on this map: NPC and object targets at their first point in the document.
    private static List<MapShowEntity> TaskEntries(int mapid, SceneJsonData? document)
    {
        var entries = new List<MapShowEntity>();
        var data = LocalDataManager.Instance;
        foreach (var task in TaskHelper.GetAllTask())
        {
            if (task.TaskState is ProtoMsg.TaskStateEnum.TaskStateGetReward or ProtoMsg.TaskStateEnum.TaskStateBeDeleted || task.TaskTarget.Count == 0)
            {
                continue;
            }

            var icon = TaskManager.GetUITaskIconNameByType(task.TaskType, (int)task.TaskState);
            var title = VexaProject.Service.Language.LanguageManager.Instance.GetLanguageByKey(TaskHelper.GetTaskConfig(task.TaskID)?.Base?.TaskName_Key);
            foreach (var target in task.TaskTarget)
            {
                if (target.FindPath is not { FindPathType: not E_FindPath.None } path || target.MapID != mapid)
                {
                    continue;
                }

                var (kind, position) = path.FindPathType switch
                {
                    E_FindPath.NPC when data.GetNPCDataCell(path.ID) is not null => (E_EntityType.Npc, document?.GetNPCJsonData(path.ID)?.Position),
                    E_FindPath.InterAction when data.GetInteractDataCell(path.ID) is not null => (E_EntityType.Interact, document?.GetMineJsonData(path.ID)?.Position),
                    _ => (default, null),
                };
                if (position is not null)
                {
                    entries.Add(new MapShowEntity
                    {
                        TabType = MapShowTabType.Task, SortPriority = 1, EntityType = kind, ConfID = path.ID,
                        Pos = position.Convert(), IconPath = icon, Name = title,
                    });
                }
            }
        }

        return entries;
    }

    private void Bind()
    {
        Content ??= Transform.Find("Viewport/Content")?.SceneObject;
        TabTemplate ??= Transform.Find("WMapEntityTabItem")?.SceneObject;
        ItemTemplate ??= Transform.Find("WMapEntityItem")?.SceneObject;
        WorldMapModule ??= ModuleManager.Instance.GetModule(ModuleDef.Name.WorldMapModule) as WorldMapModule;
    }
}
