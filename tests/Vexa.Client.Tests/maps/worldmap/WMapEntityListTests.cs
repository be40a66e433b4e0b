/*
 * Exercises the map windows' side list by building its object tree by hand, feeding it a small map
 * and reading back tabs, rows and active flags. The constructor writes the configuration rows and
 * the scene document, creates the module, and hands it to the root, which must happen before a
 * test calls SetMapShowData or SetMapNationData. Those calls fill the tab items that the
 * assertions inspect. The store of picked entries links two calls on the same map: what is picked
 * or recorded first appears under the Common tab at the next fill. The last three tests build a
 * single component each and do not use the list.
 */
using VexaProjectDef;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;

namespace Vexa.Client.Tests.Maps.WorldMap;

/// <summary>The side list of the map windows over an authored-like object tree: tabs, rows, picks and the world-map panels.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WMapEntityListTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order before the constructor body, so the host exists first;
    /// Dispose goes the other way and ends with the host.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly DataFolderScope _folder = new();
    private readonly ConfigBed _config = new();
    private readonly WorldMapModule _module = new();
    private readonly WMapEntityRoot _root;
    /// <summary>
    /// Filled by the callback that tests pass to SetMapShowData: the map and the configuration ID
    /// of each row picked.
    /// </summary>
    private readonly List<(int Map, long Id)> _picked = [];

    public WMapEntityListTests()
    {
        SaveManager.Instance.Init("Vexas/");
        // The guard's condition is never met, so it is hidden; the scout's always is.
        _config.PutSource("Npc", """
            [{ "ID": 20001, "_Name": "Elder" }, { "ID": 20002, "_Name": "Smith" },
             { "ID": 20003, "_Name": "Guard", "MapLogo": "Icon_Npc_Guard", "ShowType": 0, "ShowCondition": -1 },
             { "ID": 20004, "_Name": "Scout", "MapLogo": "Icon_Npc_Scout", "ShowType": 0, "ShowCondition": 0 }]
            """);
        // TabType 3 puts Elder and Smith under Function, and 2 puts Guard and Scout under
        // GamePlay. The larger SortPriority is listed first, so Smith (20) precedes Elder (10),
        // against their ID order, and Guard (5) precedes Scout (1).
        _config.PutSource("NpcMapList", """
            [{ "NPC": 20001, "TabType": 3, "SortPriority": 10 }, { "NPC": 20002, "TabType": 3, "SortPriority": 20 },
             { "NPC": 20003, "TabType": 2, "SortPriority": 5 }, { "NPC": 20004, "TabType": 2, "SortPriority": 1 }]
            """);
        // Each NPC stands at one point, so each gives one row. With no Monsters section the
        // Monster tab has nothing to show, which the first test relies on.
        _config.PutText("MapData/1/data", """
            { "Npcs": { "201": { "NpcID": 20001, "Position": { "x": 4, "y": 0, "z": 4 } },
                        "203": { "NpcID": 20002, "Position": { "x": 1, "y": 0, "z": 2 } },
                        "204": { "NpcID": 20003, "Position": { "x": 6, "y": 0, "z": 2 } },
                        "205": { "NpcID": 20004, "Position": { "x": 8, "y": 0, "z": 2 } } } }
            """);
        _module.Create(null);
        _root = Root();
        _root.WorldMapModule = _module;
    }

    public void Dispose()
    {
        _module.Release();
        _config.Dispose();
        _folder.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Returns the new child so that calls can nest: the inner call in Root makes Viewport and the
    /// outer one puts Content under it.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }

    /// <summary>
    /// Builds the tree by the object names and nesting the list's components work with. It holds
    /// just one tab item and one row, although a filled list has six tabs. The root component is
    /// added last, when its whole subtree is already in place.
    /// </summary>
    private static WMapEntityRoot Root()
    {
        var root = new SceneObject("WMapEntityRoot");
        Child(Child(root, "Viewport"), "Content");
        var tab = Child(root, "WMapEntityTabItem");
        tab.AddComponent<WMapEntityTabItem>();
        Child(tab, "List");
        var title = Child(tab, "Title");
        title.AddComponent<Button>();
        Child(title, "Text").AddComponent<Label>();
        Child(title, "UpArrow");
        Child(title, "DownArrow");
        var row = Child(root, "WMapEntityItem");
        row.AddComponent<WMapEntityItem>();
        row.AddComponent<Button>();
        Child(row, "Icon").AddComponent<Image>();
        Child(row, "Name").AddComponent<Label>();
        Child(row, "Title").AddComponent<Label>();
        return root.AddComponent<WMapEntityRoot>();
    }

    /// <summary>
    /// Single throws when no tab or more than one has the type, so each lookup also checks that a
    /// tab type occurs once.
    /// </summary>
    private WMapEntityTabItem Tab(MapShowTabType type) => _root.wMapEntityTabItems.Single(tab => tab.TabMapShowTabType == type);

    [Fact]
    public void A_map_lists_its_tabs_in_order_with_rows_by_priority_and_hides_the_empty_ones()
    {
        _root.SetMapShowData(1, (map, entry) => _picked.Add((map, entry.ConfID)));

        // All six tabs exist in this fixed order even though the map's document fills only two of
        // them.
        Assert.Equal([MapShowTabType.Common, MapShowTabType.GamePlay, MapShowTabType.Function, MapShowTabType.Transfer, MapShowTabType.Task, MapShowTabType.Monster],
            _root.wMapEntityTabItems.Select(tab => tab.TabMapShowTabType));
        Assert.Equal([20002L, 20001L], Tab(MapShowTabType.Function).wMapEntityItems.Select(row => row.mapShowEntity!.ConfID));
        Assert.True(Tab(MapShowTabType.Function).SceneObject.ActiveSelf);
        // An empty tab stays in wMapEntityTabItems and is only made inactive, so code that walks
        // the tabs must expect hidden ones.
        Assert.False(Tab(MapShowTabType.Monster).SceneObject.ActiveSelf);
        Assert.Same(_root.wMapEntityTabItems[0], _root.curCheckTabItem);
    }

    [Fact]
    public void An_npc_row_with_a_map_logo_shows_only_while_the_npc_is_visible_to_the_player()
    {
        _root.SetMapShowData(1, null);

        // Rows that hold no entry are left out, because the next line reads the entry of each
        // remaining row.
        var rows = Tab(MapShowTabType.GamePlay).wMapEntityItems.Where(row => row.mapShowEntity is not null);
        // Both NPCs get a row in priority order; only the active flag differs. Guard with
        // ShowCondition -1 is inactive, Scout with 0 is active.
        Assert.Equal([(20003L, false), (20004L, true)], rows.Select(row => (row.mapShowEntity!.ConfID, row.SceneObject.ActiveSelf)));
    }

    [Fact]
    public void A_picked_row_goes_to_the_window_and_shows_under_Common_the_next_time()
    {
        _root.SetMapShowData(1, (map, entry) => _picked.Add((map, entry.ConfID)));

        // Index 1 is Elder, since Smith's higher priority takes index 0. The click calls the
        // window's callback and also records the entry for the Common tab.
        Tab(MapShowTabType.Function).wMapEntityItems[1].OnClick();
        // Common is filled when the list is set, so a second call is needed before the pick can be
        // seen there.
        _root.SetMapShowData(1, (map, entry) => _picked.Add((map, entry.ConfID)));

        Assert.Equal([(1, 20001L)], _picked);
        // Filters on the active flag because a tab can also hold inactive rows.
        Assert.Equal([20001L], Tab(MapShowTabType.Common).wMapEntityItems.Where(row => row.SceneObject.ActiveSelf).Select(row => row.mapShowEntity!.ConfID));
    }

    [Fact]
    public void Hiding_the_list_keeps_the_Common_tab()
    {
        // Without main user data the role is 0, and the record below is stored under that role.
        var role = VexaProject.Service.User.UserManager.Instance.MainUserData?.playerRoleId ?? 0;
        WorldMapCommonCache.Record(role, 1, new MapShowEntity { TabType = MapShowTabType.Function, EntityType = E_EntityType.Npc, ConfID = 20002, Name = "Smith" });
        _root.SetMapShowData(1, null);

        _root.HideItem();

        Assert.True(Tab(MapShowTabType.Common).SceneObject.ActiveSelf);
        Assert.False(Tab(MapShowTabType.Function).SceneObject.ActiveSelf);
        Assert.Null(_root.curCheckTabItem);
    }

    [Fact]
    public void Showing_the_nations_again_without_the_default_one_expands_the_first_tab_though_another_was_current()
    {
        _config.PutSource("SceneMap", """[{ "ID": 10001, "BaseID": 1, "SceneType": 1 }, { "ID": 10002, "BaseID": 1, "SceneType": 1 }]""");
        // The areas are put straight into the module's dictionary, one per nation, so the list
        // gets two tabs: FenDe first, HeiTieZhiSen second.
        _module.MapShowAreaDic[MapNationType.FenDe] = [new MapShowArea { TabType = MapNationType.FenDe, MapID = 10001 }];
        _module.MapShowAreaDic[MapNationType.HeiTieZhiSen] = [new MapShowArea { TabType = MapNationType.HeiTieZhiSen, MapID = 10002 }];
        _root.SetMapNationData(null, (int)MapNationType.HeiTieZhiSen);
        _root.wMapEntityTabItems[1].OnClickTitle();
        _root.wMapEntityTabItems[0].OnClickTitle();

        // SiBanSai has no areas in the dictionary, so the requested default matches no tab and the
        // first one is expanded instead.
        _root.SetMapNationData(null, (int)MapNationType.SiBanSai);

        Assert.Equal([true, false], _root.wMapEntityTabItems.Select(tab => tab.m_IsCheck));
        Assert.Same(_root.wMapEntityTabItems[0], _root.curCheckTabItem);
    }

    [Fact]
    public void A_reused_row_shows_no_title_for_an_entry_without_one()
    {
        var row = new SceneObject("WMapEntityItem").AddComponent<WMapEntityItem>();
        var title = Child(row.SceneObject, "Title").AddComponent<Label>();
        row.SetMapShowEntity(new MapShowEntity { TabType = MapShowTabType.Function, ConfID = 20001, Name = "Elder", Title = "Village elder" }, null);

        // The second entry leaves Title unset. The row must write an empty text for it; skipping
        // the label would leave "Village elder" beside the wrong entry.
        row.SetMapShowEntity(new MapShowEntity { TabType = MapShowTabType.Task, ConfID = 20002, Name = "Find the smith" }, null);

        Assert.Equal(string.Empty, title.Value);
    }

    /// <summary>
    /// Zero shows an empty text, not 00:00. 125 is 2 × 60 + 5, shown as 02:05. 3725 is 62 minutes
    /// and 5 seconds, but whole hours are dropped, leaving 02:05 as well.
    /// </summary>
    [Theory]
    [InlineData(0L, "")]
    [InlineData(125L, "02:05")]
    [InlineData(3725L, "02:05")]
    public void The_guild_event_countdown_shows_minutes_and_seconds(long seconds, string shown)
    {
        var panel = new SceneObject("WorldMapGveItem").AddComponent<WorldMapGveItem>();
        panel.Time = Child(panel.SceneObject, "Time").AddComponent<Label>();

        panel.UpdateTime(seconds);

        Assert.Equal(shown, panel.Time.Value);
    }

    [Fact]
    public void A_decoration_area_keeps_its_look_and_never_opens()
    {
        var area = new SceneObject("Area").AddComponent<WorldMapAreaItem>();
        // The map ID is set before initialisation and the lock check, so both see a decoration
        // area.
        area.MapID = WorldMapAreaItem.DecorationMapId;
        var clicks = 0;
        area.InitWorldMapAreaItem(_ => clicks++);

        area.CheckLock();

        Assert.False(area.isUnlock);
        // No click is simulated; the zero count shows that neither initialising nor checking the
        // lock calls the handler.
        Assert.Equal(0, clicks);
    }
}
