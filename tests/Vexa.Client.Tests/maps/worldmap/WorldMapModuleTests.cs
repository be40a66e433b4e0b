/*
 * Checks how the module turns configuration rows and scene documents into the map lists. The
 * constructor writes a few maps, each with a different gap or duplicate, and then creates the
 * module. GetCurMapShowList builds the tabs of one map from its document and keeps them in
 * MapShowEntityDic, while GetMapShowAreaDic groups the world list by nation. The last test covers
 * the module's event-fed state, which follows global events only between Create and Release.
 */
using VexaProjectDef;
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Config;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;

namespace Vexa.Client.Tests.Maps.WorldMap;

[Collection(SharedStateCollection.Name)]
public sealed class WorldMapModuleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ConfigBed _config = new();
    private readonly WorldMapModule _module = new();

    public WorldMapModuleTests()
    {
        _config.PutSource("Npc", """[{ "ID": 20001, "_Name": "Elder" }, { "ID": 20002, "_Name": "Smith" }]""");
        _config.PutSource("NpcMapList", """[{ "NPC": 20001, "TabType": 3, "SortPriority": 10 }, { "NPC": 20002, "TabType": 3, "SortPriority": 20 }]""");
        _config.PutSource("Monster", """[{ "ID": 30001, "_Name": "Wolf" }]""");
        _config.PutSource("MonsetrMapList", """[{ "ID": 30001, "TabType": 6, "SortPriority": 1 }]""");
        // A map's name is its configuration row's, in the player's language; the base rows' asset names are not names.
        _config.PutSource("MapBase", """[{ "ID": 1, "MapName": "MainTown" }, { "ID": 2, "MapName": "Forest" }]""");
        _config.PutTable("LanguageCN", Vexa.ContentBuilder.LanguageDocumentWriter.Build<LanguageCNData>([
            new("SceneMap_Name_1", "翠谷"), new("SceneMap_Name_2", "森林")]));
        // _SceneName is a key into the language table above, so map 1 is shown as 翠谷 and map 2 as
        // 森林.
        _config.PutSource("SceneMap", """
            [{ "ID": 1, "_SceneName": "SceneMap_Name_1", "BaseID": 1, "SceneType": 1 },
             { "ID": 2, "_SceneName": "SceneMap_Name_2", "BaseID": 2, "SceneType": 1 }]
            """);
        // Nation 1 is read back as FenDe and 2 as HeiTieZhiSen. Map 77 has no SceneMap row on
        // purpose, so its name has to fall back to its ID.
        _config.PutSource("WorldMapList", """
            [{ "ID": 1, "MapID": 1, "FromNation": 1, "SortPriority": 1 },
             { "ID": 2, "MapID": 2, "FromNation": 1, "SortPriority": 5 },
             { "ID": 3, "MapID": 77, "FromNation": 2, "SortPriority": 1 }]
            """);
        // Elder stands at points 201 and 202 to produce a duplicate. NPC 29999 at point 204 has
        // neither an Npc nor an NpcMapList row, so it must not be listed.
        _config.PutText("MapData/1/data", """
            { "Npcs": { "201": { "NpcID": 20001, "Position": { "x": 4, "y": 0, "z": 4 } },
                        "202": { "NpcID": 20001, "Position": { "x": 9, "y": 0, "z": 9 } },
                        "203": { "NpcID": 20002, "Position": { "x": 1, "y": 0, "z": 2 } },
                        "204": { "NpcID": 29999, "Position": { "x": 1, "y": 0, "z": 2 } } },
              "Monsters": { "101": { "MonsterID": 30001, "Position": { "x": -20, "y": 0, "z": 18 } } } }
            """);
        // An empty document is not the same as none: map 3 answers empty tabs, while map 404,
        // which has no document, answers no tabs at all.
        _config.PutText("MapData/3/data", "{}");
        _module.Create(null);
    }

    public void Dispose()
    {
        _module.Release();
        _config.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void An_NPC_at_two_points_is_listed_once_at_its_first_point_with_a_warning()
    {
        var tabs = _module.GetCurMapShowList(1);

        var elder = Assert.Single(tabs[MapShowTabType.Function], entry => entry.ConfID == 20001);
        // Position (4, 0, 4) is that of point 201; the later point at (9, 0, 9) is dropped and
        // only logged.
        Assert.Equal((E_EntityType.Npc, new Vector3(4, 0, 4), 10), (elder.EntityType, elder.Pos, elder.SortPriority));
        // Elder and Smith make two; a repeated Elder or the unknown NPC 29999 would raise the
        // count.
        Assert.Equal(2, tabs[MapShowTabType.Function].Count);
        Assert.Single(_config.Log.TextsAt(LogLevel.Warning), text => text.Contains("InitMapShowEntity() mapID=1,tab=Function,entityType=Npc,ConfID=20001 已经存在", StringComparison.Ordinal));
    }

    [Fact]
    public void A_monster_point_is_listed_under_the_monster_tab_and_the_map_is_kept()
    {
        var wolf = Assert.Single(_module.GetCurMapShowList(1)[MapShowTabType.Monster]);

        Assert.Equal((E_EntityType.Monster, 30001L, 1), (wolf.EntityType, wolf.ConfID, wolf.SortPriority));
        // Compares references: asking again returns the very object kept in the dictionary, not a
        // rebuilt copy.
        Assert.Same(_module.GetCurMapShowList(1), _module.MapShowEntityDic[1]);
    }

    [Fact]
    public void A_map_whose_document_lists_nothing_answers_empty_game_play_function_transfer_and_monster_tabs()
    {
        var tabs = _module.GetCurMapShowList(3);

        // The keys are sorted by enum value before comparing, so the test does not depend on the
        // dictionary's order. Common and Task are not among the keys.
        Assert.Equal([MapShowTabType.GamePlay, MapShowTabType.Function, MapShowTabType.Transfer, MapShowTabType.Monster], tabs.Keys.Order());
        Assert.All(tabs.Values, Assert.Empty);
    }

    [Fact]
    public void A_map_without_a_document_answers_no_tabs_and_is_not_kept()
    {
        Assert.Empty(_module.GetCurMapShowList(404));
        // Nothing is stored for the failed lookup, so the dictionary holds no empty answer for a
        // map without a document.
        Assert.False(_module.MapShowEntityDic.ContainsKey(404));
    }

    [Fact]
    public void Each_nation_lists_its_maps_higher_priority_first_and_a_map_without_a_row_by_its_id()
    {
        var areas = _module.GetMapShowAreaDic();

        // Priority 5 comes before 1, the reverse of the order of the rows.
        Assert.Equal([("森林", 5), ("翠谷", 1)], areas[MapNationType.FenDe].Select(a => (a.MapName, a.SortPriority)));
        Assert.Equal("77", Assert.Single(areas[MapNationType.HeiTieZhiSen]).MapName);
    }

    [Fact]
    public void The_instance_stage_is_minus_one_until_its_first_event_and_follows_the_events_until_release()
    {
        Assert.Equal(-1, _module.EctypeStage);
        GlobalEvent.OnMiniMapShowEctypeTask.Invoke(3);
        GlobalEvent.OnPersonSecretBossAppearRet.Invoke(true);

        Assert.Equal((3, true), (_module.EctypeStage, _module.IsSecretBossAppear));
        // Dispose releases the module a second time after this, so Release has to tolerate being
        // called twice.
        _module.Release();
        GlobalEvent.OnMiniMapShowEctypeTask.Invoke(4);
        // The value 4 was sent after the release and must not arrive; the last stage, 3, stays
        // readable.
        Assert.Equal(3, _module.EctypeStage);
        Assert.Empty(_module.MapShowAreaDic);
    }
}
