/*
 * Checks what the configuration service answers from the instance tables once they are put into
 * _bed. GetMapCfgData draws on scene and level tables merged into one set of descriptions by id,
 * so most tests here deal with which table and row a description comes from, what is taken over
 * from it and when its name is fixed. The others cover the guild PvE boss type, which is found by
 * searching rows, and plain lookups by key. Tables, and the language where it matters, are set
 * before the first map lookup, because the merge uses what is current then.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config.Instances;

/// <summary>The map descriptions of the instance levels and the lookups of the configuration service over the instance tables.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class InstanceTableLookupTests : IDisposable
{
    /// <summary>
    /// The bed owns the service, the language setting and the log that a test uses, and is disposed
    /// after each case. The shared collection keeps these tests from running in parallel with
    /// others of that collection.
    /// </summary>
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(10001, SpaceType.SpaceScene, "", 0, false, false, false, "Green Vale")]
    [InlineData(11001, SpaceType.SpaceDaily, "", 0, true, false, false, "Wolf Den")]
    [InlineData(12001, SpaceType.SpaceSercet, "", 0, true, false, false, "Secret Realm: Floor 1")]
    [InlineData(13001, SpaceType.SpaceMirror, "Mirror", 1, true, true, false, "Mirror of the Vale")]
    [InlineData(14001, SpaceType.SpacePlot, "Plot", 1, true, false, true, "The Elder's Trial")]
    [InlineData(15001, SpaceType.SpaceTeamDaily, "", 0, true, false, false, "Golem Quarry")]
    [InlineData(16001, SpaceType.SpacePersonTower, "PersonTower", 2, true, false, false, "Tower: Floor 1")]
    [InlineData(17001, SpaceType.SpaceDefault, "WTaskSpace", 2, true, false, false, "Bounty: Wolf Captain")]
    [InlineData(18001, SpaceType.SpaceGng, "", 2, false, false, false, "Guild Clash Field")]
    [InlineData(19001, SpaceType.Space10V10, "10v10", 1, false, false, false, "Ten-versus-Ten Battlefield")]
    public void Every_sample_map_has_a_description_from_its_scene_or_level_row(int id, SpaceType type, string subType, int reviveTid, bool autoBattle, bool showEffect, bool hidePartner, string name)
    {
        _bed.PutSampleTables();
        // Has to come before the first map lookup, since the merge copies the level names in the
        // current language.
        _bed.Language.ChanageLanguage(LanguageType.English);

        var map = _bed.Data.GetMapCfgData(id)!;

        Assert.Equal((type, subType, reviveTid, autoBattle, showEffect, hidePartner, name), (map.MapType, map.SubType, map.ReviveTid, map.AutoBattle, map.IsShowEffect, map.IsHidePartner, map.MapName));
        Assert.NotNull(_bed.Data.GetMapBaseDataCell(map.MapBaseID));
        // A ReviveTid of 0 stands for no template and needs no row; any other number must name an
        // existing LevelRevive row.
        Assert.True(reviveTid == 0 || _bed.Data.GetLevelReviveDataCell(reviveTid) is not null);
        // 10001 comes from the scene table, which has its own values for these members. The sample
        // levels share one fixed set, such as OpenRoleLv 1 and an empty EnterTip.
        if (id != 10001)
        {
            Assert.Equal((string.Empty, 1, 0, false, string.Empty), (map.EnterTip, map.OpenRoleLv, map.OpenComTask, map.IsCameraTeleport, map.LevelCollider));
        }

        // A repeated id is logged as a warning during the merge, so an empty list also shows that
        // the sample ids don't clash between tables.
        Assert.Empty(_bed.Log.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// In some tables the SubType text decides the space type, and it is compared with case:
    /// "MirrorTreasure" has a type of its own, but "mirror" falls back to SpaceDefault. Daily
    /// levels have a fixed type and an empty sub type, so the "Plot" given there is dropped.
    /// BFLevel turns "1v1" into SpaceArena, where "10v10" gives Space10V10.
    /// </summary>
    [Theory]
    [InlineData("MirrorLevel", """[{ "ID": 9, "SubType": "MirrorTreasure", "ReviveTid": 12, "IsShowEffect": true }]""", SpaceType.SpaceMirrorTreasure, "MirrorTreasure", 12, true)]
    [InlineData("MirrorLevel", """[{ "ID": 9, "SubType": "mirror", "ReviveTid": 12 }]""", SpaceType.SpaceDefault, "mirror", 12, false)]
    [InlineData("PlotLevel", """[{ "ID": 9, "SubType": "Normal", "ReviveTid": 4 }]""", SpaceType.SpaceDefault, "Normal", 4, false)]
    [InlineData("DailyLevel", """[{ "ID": 9, "SubType": "Plot" }]""", SpaceType.SpaceDaily, "", 0, false)]
    [InlineData("GNGLevel", """[{ "ID": 9, "ReviveTid": 3 }]""", SpaceType.SpaceGng, "", 3, false)]
    [InlineData("TeamDailyLevel", """[{ "ID": 9 }]""", SpaceType.SpaceTeamDaily, "", 0, false)]
    [InlineData("WantedLevel", """[{ "ID": 9, "SubType": "WTaskSpace", "ReviveTid": 2 }]""", SpaceType.SpaceDefault, "WTaskSpace", 2, false)]
    [InlineData("BFLevel", """[{ "ID": 9, "SubType": "1v1", "ReviveTid": 1 }]""", SpaceType.SpaceArena, "1v1", 1, false)]
    public void A_level_gets_its_space_type_sub_type_revive_template_and_effect_switch_by_its_table(string table, string source, SpaceType type, string subType, int reviveTid, bool showEffect)
    {
        _bed.PutSource(table, source);

        var map = _bed.Data.GetMapCfgData(9)!;

        Assert.Equal((type, subType, reviveTid, showEffect), (map.MapType, map.SubType, map.ReviveTid, map.IsShowEffect));
    }

    /// <summary>
    /// A missing SubType stays null where the description takes it from the row, and is an empty
    /// string for tables that don't pass one on. A null LevelCollider stays null in all four, so
    /// callers can meet null in either member.
    /// </summary>
    [Theory]
    [InlineData("MirrorLevel", null)]
    [InlineData("BFLevel", null)]
    [InlineData("DailyLevel", "")]
    [InlineData("GNGLevel", "")]
    public void A_level_row_without_sub_type_or_collider_passes_them_on_as_it_holds_them(string table, string? subType)
    {
        _bed.PutSource(table, """[{ "ID": 9, "LevelCollider": null }]""");

        var map = _bed.Data.GetMapCfgData(9)!;

        Assert.Equal((subType, (string?)null), (map.SubType, map.LevelCollider));
    }

    [Fact]
    public void A_level_id_given_earlier_keeps_the_earlier_description_and_each_repeat_is_logged_once()
    {
        _bed.PutSource("SceneMap", """[{ "ID": 10001, "BaseID": 1, "SceneType": 1 }]""");
        _bed.PutSource("DailyLevel", """[{ "ID": 10001, "BaseID": 2 }, { "ID": 11001, "BaseID": 3 }]""");
        _bed.PutSource("BFLevel", """[{ "ID": 11001, "BaseID": 4, "SubType": "10v10" }]""");
        // Put in last, yet merged before BFLevel, as the order of the warnings below shows: the
        // order of the merge doesn't follow the order in which sources are put in.
        _bed.PutSource("TowerLevel", """[{ "ID": 10001, "BaseID": 5, "SubType": "PersonTower" }]""");

        Assert.Equal((SpaceType.SpaceScene, 1), (_bed.Data.GetMapCfgData(10001)!.MapType, _bed.Data.GetMapCfgData(10001)!.MapBaseID));
        Assert.Equal((SpaceType.SpaceDaily, 3), (_bed.Data.GetMapCfgData(11001)!.MapType, _bed.Data.GetMapCfgData(11001)!.MapBaseID));
        // Cuts each line from "id=" up to its first comma, so the check relies on that wording of
        // the message. 10001 is repeated by the daily and the tower table, 11001 by the
        // battlefield table. The four lookups above add no further lines, so the merge ran once.
        Assert.Equal(["id=10001", "id=10001", "id=11001"], _bed.Log.TextsAt(LogLevel.Warning).Select(line => line[(line.IndexOf("id=", StringComparison.Ordinal))..line.IndexOf(',', StringComparison.Ordinal)]));
    }

    [Fact]
    public void A_level_is_filed_under_its_id_column_and_two_rows_of_one_id_give_one_description()
    {
        // Both rows carry ID 11001 under the keys 1 and 2. The description goes by the ID column,
        // so asking for 1 finds nothing; the first row wins with BaseID 7 and the second gives the
        // one warning.
        _bed.PutTable("DailyLevel", Documents.Rows((1, [11001, null, null, 7]), (2, [11001, null, null, 8])));

        Assert.Equal(7, _bed.Data.GetMapCfgData(11001)!.MapBaseID);
        Assert.Null(_bed.Data.GetMapCfgData(1));
        Assert.Single(_bed.Log.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void A_level_name_is_taken_in_the_language_current_when_the_descriptions_are_merged()
    {
        _bed.PutSampleTables();
        // Called only for its effect: it merges the descriptions while the starting language is
        // still set.
        _bed.Data.GetMapCfgData(11001);

        _bed.Language.ChanageLanguage(LanguageType.English);

        // The description holds a copy of the name and keeps it after the switch, while the row
        // itself looks its name up at each read and follows the language.
        Assert.Equal("狼穴", _bed.Data.GetMapCfgData(11001)!.MapName);
        Assert.Equal("Wolf Den", _bed.Data.M_DailyLevel!.StaticDailyLevelDatas![11001]!.LevelName);
    }

    /// <summary>
    /// Boss and play have to match together: 30003 has type 1 in play 1 but type 3 in play 2. A
    /// pair without a row gives 0, as 30002 in play 2 does.
    /// </summary>
    [Theory]
    [InlineData(30003L, 1, 1)]
    [InlineData(30002L, 1, 2)]
    [InlineData(30003L, 2, 3)]
    [InlineData(30002L, 2, 0)]
    [InlineData(30001L, 1, 0)]
    public void A_guild_pve_boss_has_the_type_of_its_play_s_row(long boss, int play, int type)
    {
        _bed.PutSampleTables();

        Assert.Equal(type, _bed.Data.GetGVEBossType(boss, play));
    }

    [Fact]
    public void Of_two_boss_rows_of_one_play_and_boss_the_first_in_the_table_gives_the_type()
    {
        // Without the table the answer is 0 as well, the same as for a boss that isn't found.
        Assert.Equal(0, _bed.Data.GetGVEBossType(30003, 1));
        // The keys stand in the order 9, 1, 3. The search must step over the nil row, and it
        // returns type 2 from row 9; going by the smallest key would find row 3 and type 3.
        _bed.PutTable("GVEBossSelect", Documents.Rows((9, [9, 1, 30003L, 2]), (1, null), (3, [3, 1, 30003L, 3])));

        Assert.Equal(2, _bed.Data.GetGVEBossType(30003, 1));
        Assert.Null(_bed.Data.GetGVEBossSelectDataCell(1));
        Assert.Equal(3, _bed.Data.GetGVEBossSelectDataCell(3)!.BossType);
    }

    [Fact]
    public void The_sample_goals_wanted_point_and_revive_rules_name_rows_that_exist()
    {
        _bed.PutSampleTables();
        var wanted = _bed.Data.GetTeamWantedDataCell(1)!;

        Assert.NotNull(_bed.Data.GetInteractDataCell(wanted.InteractID));
        Assert.NotNull(_bed.Data.GetMapCfgData(wanted.LevelID));
        Assert.NotNull(_bed.Data.GetNPCDataCell(wanted.NPCID));
        foreach (var target in _bed.Data.M_EctypeTarget!.StaticEctypeTargetDatas!.Values)
        {
            // GoalType decides which table Param points into: 1 for monsters, 2 for interaction
            // points and any other number for NPCs. A new goal type in the sample data would thus
            // be searched among the NPCs.
            bool found = target!.GoalType switch
            {
                1 => _bed.Data.GetMonsterDataCell(target.Param) is not null,
                2 => _bed.Data.GetInteractDataCell(target.Param) is not null,
                _ => _bed.Data.GetNPCDataCell(target.Param) is not null,
            };
            Assert.True(found, "target of goal line " + target.Id);
        }
        Assert.Equal(101, _bed.Data.GetEctypeTargetDataCell(101)!.GoalId);
        Assert.Equal((true, 5), (_bed.Data.GetLevelReviveDataCell(1)!.Is_perfect_enable, _bed.Data.GetLevelReviveDataCell(1)!.Reborn_point_time_limit));
    }

    [Fact]
    public void A_held_instance_table_set_by_hand_replaces_the_loaded_one()
    {
        _bed.PutSampleTables();

        // The assigned table takes the place of the sample one and isn't merged with it, so row 1
        // is gone afterwards. The lookup goes by the dictionary key 4.
        _bed.Data.M_TeamWanted = new VexaProjectDef.TeamWantedData { StaticTeamWantedDatas = new() { [4] = new() { TypeID = 4, InteractID = 40001 } } };

        Assert.Null(_bed.Data.GetTeamWantedDataCell(1));
        Assert.Equal(40001, _bed.Data.GetTeamWantedDataCell(4)!.InteractID);
    }
}
