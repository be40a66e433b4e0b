/*
 * Checks how the configuration service finds battle rows by key, by a pair of columns, by name and
 * in table order. Tests give JSON rows to PutSource, except where a ready document or a table
 * object is needed, and then ask the service. Some lookups go through an index over the table, so
 * several tests look at when that index is built and what happens when the table arrives late or
 * is replaced. The order of PutSource and lookup calls is therefore part of what is tested.
 */
using VexaProjectDef;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config.Battle;

/// <summary>The lookups of the configuration service over the battle tables, from documents the content builder makes.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BattleTableLookupTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(1001, 1, 10011)]
    [InlineData(1001, 2, 10012)]
    [InlineData(1002, 1, 10021)]
    [InlineData(1001, 3, 0)]
    [InlineData(1003, 1, 0)]
    public void A_skill_description_is_found_by_skill_and_level(int skill, int level, int row)
    {
        // The same rows go into three tables because each has its own lookup. Their Ids join skill
        // and level, as 1001 and 2 give 10012, and a missing pair returns null, which the
        // assertions turn into 0.
        _bed.PutSource("JobSkillDesc", """[{ "Id": 10011, "SkillID": 1001, "Level": 1 }, { "Id": 10012, "SkillID": 1001, "Level": 2 }, { "Id": 10021, "SkillID": 1002, "Level": 1 }]""");
        _bed.PutSource("BuffDesc", """[{ "Id": 10011, "SkillID": 1001, "Level": 1 }, { "Id": 10012, "SkillID": 1001, "Level": 2 }, { "Id": 10021, "SkillID": 1002, "Level": 1 }]""");
        _bed.PutSource("PassiveDesc", """[{ "Id": 10011, "SkillID": 1001, "Level": 1 }, { "Id": 10012, "SkillID": 1001, "Level": 2 }, { "Id": 10021, "SkillID": 1002, "Level": 1 }]""");

        Assert.Equal(row, _bed.Data.GetJobSkillDescDataCellBySkillIdAndLevel(skill, level)?.Id ?? 0);
        Assert.Equal(row, _bed.Data.GetBuffDescDataCellBySkillIdAndLevel(skill, level)?.Id ?? 0);
        Assert.Equal(row, _bed.Data.GetPassiveDescDataCellBySkillIdAndLevel(skill, level)?.Id ?? 0);
    }

    [Theory]
    [InlineData(2001, 3)]
    [InlineData(2002, 1)]
    [InlineData(2003, 1)]
    public void The_highest_passive_level_is_at_least_1(int skill, int highest)
    {
        // The highest level of 2001 stands in the middle of its rows, so neither the first nor the
        // last row would do. Level 0 of skill 2002 is raised to 1, and 2003, without rows, also
        // answers 1.
        _bed.PutSource("PassiveDesc", """[{ "Id": 1, "SkillID": 2001, "Level": 1 }, { "Id": 2, "SkillID": 2001, "Level": 3 }, { "Id": 3, "SkillID": 2001, "Level": 2 }, { "Id": 4, "SkillID": 2002, "Level": 0 }]""");

        Assert.Equal(highest, _bed.Data.GetPassiveDescMaxLv(skill));
    }

    [Fact]
    public void The_highest_passive_level_is_read_from_the_table_in_use_after_the_description_index_was_built()
    {
        _bed.PutSource("PassiveDesc", """[{ "Id": 1, "SkillID": 2001, "Level": 2 }]""");
        // This lookup has to come first: it builds the description index that the replacement
        // below must not leave in charge of the highest level.
        Assert.NotNull(_bed.Data.GetPassiveDescDataCellBySkillIdAndLevel(2001, 2));

        // The first table ends at level 2, so an answer of 4 can come from the new table alone.
        _bed.Data.M_PassiveDescData = new PassiveDescData { StaticPassiveDescDatas = new() { [7] = new PassiveDescDataCell { Id = 7, SkillID = 2001, Level = 4 } } };

        Assert.Equal(4, _bed.Data.GetPassiveDescMaxLv(2001));
    }

    [Fact]
    public void Of_two_skill_level_rows_with_one_skill_and_level_the_later_is_found_without_a_log_line()
    {
        // Both rows carry the pair 1001 and 1. Id 3 stands second in the source and is the one
        // found, although its Id is lower.
        _bed.PutSource("SkillLevel", """[{ "Id": 7, "SkillID": 1001, "Skill_Level": 1, "Power": 10 }, { "Id": 3, "SkillID": 1001, "Skill_Level": 1, "Power": 30 }]""");

        Assert.Equal(3, _bed.Data.GetSkillLevelDataCell(1001, 1)!.Id);
        Assert.Null(_bed.Data.GetSkillLevelDataCell(1001, 2));
        Assert.Empty(_bed.Log.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void An_index_asked_for_before_its_table_arrived_is_built_once_the_table_is_there()
    {
        // The null given before the table exists must not be remembered, or the same lookup would
        // still fail after PutSource.
        Assert.Null(_bed.Data.GetSkillLevelDataCell(1001, 1));

        _bed.PutSource("SkillLevel", """[{ "Id": 1, "SkillID": 1001, "Skill_Level": 1 }]""");

        Assert.Equal(1, _bed.Data.GetSkillLevelDataCell(1001, 1)!.Id);
    }

    [Fact]
    public void The_button_positions_are_listed_in_table_order()
    {
        // The IDs are out of numeric order, so a list sorted by key would give 1, 3, 7 and fail.
        _bed.PutSource("SkillPosSet", """[{ "ID": 7, "SkillType": 4 }, { "ID": 1, "SkillType": 5 }, { "ID": 3, "SkillType": 2 }]""");

        Assert.Equal([7, 1, 3], _bed.Data.M_SkillPosSetDataList.Select(pair => pair.Key));
        Assert.Equal(2, _bed.Data.GetSkillPosSetDataCell(3)!.SkillType);
    }

    [Theory]
    [InlineData("Attack01", 1)]
    [InlineData("attack01", 1)]
    [InlineData("RUN", 3)]
    [InlineData("Idle", 0)]
    [InlineData(null, 0)]
    public void An_enter_time_is_found_by_state_name_in_any_letter_case_first_row_first_and_a_row_without_a_name_never(string? state, int row)
    {
        // Row 4 has no StateName and stands first, so the search has to pass over it, and a null
        // state must not match it. Attack01 and ATTACK01 are equal when case is ignored, and row 1
        // wins because it comes earlier.
        _bed.PutSource("AnimancerEnterTime", """[{ "ID": 4, "StatrEnterTime": 50 }, { "ID": 1, "StateName": "Attack01", "StatrEnterTime": 100 }, { "ID": 2, "StateName": "ATTACK01", "StatrEnterTime": 200 }, { "ID": 3, "StateName": "Run", "StatrEnterTime": 150 }]""");

        Assert.Equal(row, _bed.Data.GetAnimStateEnterTimeDataCell(state!)?.ID ?? 0);
    }

    [Fact]
    public void A_monster_is_found_by_a_64_bit_id_and_an_absent_one_is_null()
    {
        // 5000000000 does not fit in 32 bits, so the key must stay 64 bits wide from the source to
        // the lookup.
        _bed.PutSource("Monster", """[{ "ID": 5000000000, "MonType": 3 }]""");

        Assert.Equal(3, _bed.Data.GetMonsterDataCell(5_000_000_000)!.MonType);
        Assert.Null(_bed.Data.GetMonsterDataCell(30001));
    }

    [Fact]
    public void The_job_skill_table_has_no_reader_so_its_document_is_logged_and_it_stays_absent()
    {
        _bed.PutTable("JobSkill", Documents.Rows((1, ["1", "101", "0", "1", "Slash", "icon"])));

        // The document does hold a row with key 1, yet the lookup gives null because the table
        // could not be read. The failure shows up as exactly one error that names the asset.
        Assert.Null(_bed.Data.GetJobSkillDataCell(1));
        Assert.Contains("Config/ExcelBytes/JobSkill", Assert.Single(_bed.Log.TextsAt(Vexa.Engine.LogLevel.Error)), StringComparison.Ordinal);
    }
}
