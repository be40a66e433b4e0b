/*
 * Checks the queries that game code makes over the world tables: by id, by nation, by skill and
 * level, and the map descriptions merged from several sources. Most tests put JSON rows through
 * PutSource and then ask _bed.Data; Documents.Rows is used where key and ID must differ, and two
 * tests work on MapCfgIndex directly. Two rules recur: the first matching row in table order wins,
 * and a lookup that finds nothing answers null, -1 or an empty list instead of throwing.
 */
using Vexa.Client.Config.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config.World;

/// <summary>The lookups of the configuration service over the world tables, from documents the content builder makes.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldTableLookupTests : IDisposable
{
    /// <summary>
    /// Map 10001 is listed twice, by row 1 for nation 1 and by row 3 for nation 2, which lets one
    /// table test both the filter by nation and the first-row rule.
    /// </summary>
    private const string WorldMapList = """[{ "ID": 1, "MapID": 10001, "FromNation": 1, "SortPriority": 5 }, { "ID": 2, "MapID": 10002, "FromNation": 2 }, { "ID": 3, "MapID": 10001, "FromNation": 2 }, { "ID": 4, "MapID": 10003, "FromNation": 1 }]""";
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(1, new[] { 1, 4 })]
    [InlineData(2, new[] { 2, 3 })]
    [InlineData(3, new int[0])]
    public void The_world_map_lists_the_rows_of_a_nation_in_table_order(int nation, int[] rows)
    {
        _bed.PutSource("WorldMapList", WorldMapList);

        Assert.Equal(rows, _bed.Data.GetWorldMapListDataCellList(nation).Select(row => row.ID));
    }

    [Theory]
    [InlineData(10001, 1)]
    [InlineData(10002, 2)]
    [InlineData(10009, -1)]
    public void A_map_belongs_to_the_nation_of_the_first_row_that_lists_it(int map, int nation)
    {
        _bed.PutSource("WorldMapList", WorldMapList);

        // Map 10001 gives 1 because row 1 comes before row 3; the unlisted 10009 gives -1.
        Assert.Equal(nation, _bed.Data.GetMapIDFromeNation(map));
    }

    [Fact]
    public void A_merged_map_description_takes_the_name_text_and_the_switches_of_its_map_row()
    {
        // The text table holds a name for map 10001 only, so the key of 10002 finds no text and
        // its MapName must be empty, not the key itself.
        _bed.PutTable("LanguageCN", Vexa.ContentBuilder.LanguageDocumentWriter.Build<LanguageCNData>([new("SceneMap_Name_10001", "翠谷")]));
        _bed.PutSource("SceneMap", """[{ "ID": 10001, "_SceneName": "SceneMap_Name_10001", "BaseID": 1, "LevelPage": "x", "SceneType": 1, "ReviveTid": 9, "EnterTip": "tip", "OpenRoleLv": 30, "IsHidePartner": true, "IsCameraTeleport": true }, { "ID": 10002, "_SceneName": "SceneMap_Name_10002", "SceneType": 14 }]""");

        var map = _bed.Data.GetMapCfgData(10001)!;
        var unnamed = _bed.Data.GetMapCfgData(10002)!;

        // SceneType 1 becomes SpaceScene, and 14 in the second row SpaceGuildTerritory. ReviveTid
        // is 0 although the row says 9: the merge does not carry that column over.
        Assert.Equal(("翠谷", 1, ProtoMsg.SpaceType.SpaceScene, 30, 0, "tip"), (map.MapName, map.MapBaseID, map.MapType, map.OpenRoleLv, map.ReviveTid, map.EnterTip));
        Assert.Equal((true, false, true, "", ""), (map.IsHidePartner, map.IsCameraRotate, map.IsCameraTeleport, map.SubType, map.LevelCollider));
        Assert.Equal((string.Empty, ProtoMsg.SpaceType.SpaceGuildTerritory, null), (unnamed.MapName, unnamed.MapType, unnamed.EnterTip));
        Assert.Null(_bed.Data.GetMapCfgData(10003));
    }

    [Fact]
    public void A_map_id_that_an_earlier_source_gave_is_logged_and_the_first_description_kept()
    {
        // The sources are delegates that Build calls, and their order is their priority: id 7
        // comes from both, so the "open world" entry stays and "level" is dropped with a warning.
        // Id 8 from the same later source must still get in.
        var index = new MapCfgIndex([() => [Map(7, "open world")], () => [Map(7, "level"), Map(8, "other level")]]);
        index.Build();

        Assert.Equal("open world", index.Find(7)!.MapName);
        Assert.NotNull(index.Find(8));
        var warning = Assert.Single(_bed.Log.TextsAt(LogLevel.Warning));
        Assert.EndsWith(" 封装地图数据有重复的id=7,err!!!", warning, StringComparison.Ordinal);
        Assert.DoesNotContain("LocalDataManager", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_map_rows_with_one_id_under_different_keys_give_one_description_and_one_warning()
    {
        _bed.PutSource("SceneMap", """[{ "ID": 10001, "BaseID": 1 }, { "ID": 10002, "BaseID": 2 }]""");
        // Keys 1 and 2 both carry ID 10001, with BaseID 1 and 2 in the third element. Descriptions
        // are indexed by the ID column and not by the table key, so the rows collide and the one
        // with BaseID 1 stays.
        _bed.PutTable("SceneMap", Documents.Rows((1, [10001, null, 1]), (2, [10001, null, 2])));

        Assert.Equal(1, _bed.Data.GetMapCfgData(10001)!.MapBaseID);
        Assert.Contains("id=10001", Assert.Single(_bed.Log.TextsAt(LogLevel.Warning)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The match is case-sensitive, so "mirror" falls to SpaceDefault while "Mirror" does not; null
    /// and unknown names fall there too.
    /// </summary>
    [Theory]
    [InlineData("Mirror", ProtoMsg.SpaceType.SpaceMirror)]
    [InlineData("PlotSecond", ProtoMsg.SpaceType.SpacePlot)]
    [InlineData("MirrorTreasure", ProtoMsg.SpaceType.SpaceMirrorTreasure)]
    [InlineData("PlotTreasure", ProtoMsg.SpaceType.SpacePlotTreasure)]
    [InlineData("10v10", ProtoMsg.SpaceType.Space10V10)]
    [InlineData("1v1", ProtoMsg.SpaceType.SpaceArena)]
    [InlineData("PersonTower", ProtoMsg.SpaceType.SpacePersonTower)]
    [InlineData("mirror", ProtoMsg.SpaceType.SpaceDefault)]
    [InlineData("WTaskSpace", ProtoMsg.SpaceType.SpaceDefault)]
    [InlineData(null, ProtoMsg.SpaceType.SpaceDefault)]
    public void A_level_sub_type_names_its_space_type_exactly(string? subType, ProtoMsg.SpaceType space) =>
        Assert.Equal(space, MapCfgIndex.SpaceTypeOf(subType));

    [Fact]
    public void The_map_descriptions_asked_for_before_the_map_table_arrived_are_merged_once_it_is_there()
    {
        // This early question must not fix an empty index for good, or the map would stay unknown
        // after its table arrives.
        Assert.Null(_bed.Data.GetMapCfgData(10001));

        _bed.PutSource("SceneMap", """[{ "ID": 10001 }]""");

        Assert.NotNull(_bed.Data.GetMapCfgData(10001));
    }

    [Fact]
    public void A_life_skill_level_is_the_first_row_of_that_skill_and_level()
    {
        // Rows 5 and 3 share skill 102 and level 1, and the higher ID stands first, so answering 5
        // proves that table order decides and not the smallest ID.
        _bed.PutSource("LifeSkillJob", """[{ "ID": 5, "SkillID": 102, "Level": 1 }, { "ID": 3, "SkillID": 102, "Level": 1 }, { "ID": 4, "SkillID": 102, "Level": 2 }]""");

        Assert.Equal(5, _bed.Data.GetLifeSkillJobDataCell(102, 1)!.ID);
        Assert.Equal(4, _bed.Data.GetLifeSkillJobDataCell(102, 2)!.ID);
        Assert.Null(_bed.Data.GetLifeSkillJobDataCell(103, 1));
    }

    [Fact]
    public void Npcs_are_found_by_a_32_or_64_bit_id()
    {
        // 4,000,000,000 does not fit in an int, so this row can be reached only with a 64-bit id.
        _bed.PutSource("Npc", """[{ "ID": 20001, "TriggerRange": 350 }, { "ID": 4000000000, "TriggerRange": 100 }]""");

        Assert.Equal(350, _bed.Data.GetNPCDataCell(20001)!.TriggerRange);
        Assert.Equal(100, _bed.Data.GetNPCDataCell(4_000_000_000L)!.TriggerRange);
        Assert.Null(_bed.Data.GetNPCDataCell(20002));
    }

    [Fact]
    public void Lookups_over_a_table_without_a_document_answer_null()
    {
        Assert.Null(_bed.Data.GetTaskRewardDataCell(1));
        Assert.Null(_bed.Data.GetInteractMapListDataCell(40001));
        Assert.Null(_bed.Data.GetTimelineDialogDataCell(1));
        // The list query differs from the single-row lookups: without a table it gives an empty
        // sequence, so callers can loop over it without a null check.
        Assert.Empty(_bed.Data.GetWorldMapListDataCellList(1));
    }

    [Fact]
    public void A_dialogue_table_set_by_hand_replaces_the_loaded_one()
    {
        var table = new CommonDialogData();
        // The row is added before the table is assigned, and the lookup then reads it with no
        // document put for CommonDialog.
        table.StaticCommonDialogDatas!.Add(3, new CommonDialogDataCell { Id = 3, Show_time = 2500 });

        _bed.Data.M_CommonDialogData = table;

        Assert.Equal(2500, _bed.Data.GetCommonDialogDataCell(3)!.Show_time);
    }

    private static MapCfgData Map(int id, string name) =>
        new(id, name, 1, ProtoMsg.SpaceType.SpaceDaily, string.Empty, "collider", 0, true, false, false, false, false, string.Empty, 1, 0);
}
