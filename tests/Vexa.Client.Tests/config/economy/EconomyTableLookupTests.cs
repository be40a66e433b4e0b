/*
 * Loads small tables into a ConfigBed, mostly as JSON through PutSource, and queries the
 * configuration service through its lookup methods. The rows are arranged so that ties, gaps and
 * nil values decide the answer: some lookups keep the first matching row, the slot upgrade lookup
 * keeps the last. A miss gives null or 0 depending on the method, and callers rely on that
 * difference.
 */
using Vexa.Engine;

namespace Vexa.Client.Tests.Config.Economy;

/// <summary>The lookups of the configuration service over the item, equipment and economy tables.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class EconomyTableLookupTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// For quality 2 the level 1 rows give 9 and 12, and the 30 belongs to level 2, so the answer
    /// is 12. Quality 4 has only -3 and still answers 0, so the maximum never falls below zero.
    /// </summary>
    [Theory]
    [InlineData(2, 12)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    public void The_polish_count_of_a_full_amulet_is_the_greatest_point_of_its_level_1_rows(int quality, int points)
    {
        _bed.PutSource("AmuletPoint", """[{ "Id": 1, "AmuletLevel": 1, "AmuletQuality": 2, "Point": 9 }, { "Id": 2, "AmuletLevel": 1, "AmuletQuality": 2, "Point": 12 }, { "Id": 3, "AmuletLevel": 2, "AmuletQuality": 2, "Point": 30 }, { "Id": 4, "AmuletLevel": 1, "AmuletQuality": 4, "Point": -3 }]""");

        Assert.Equal(points, _bed.Data.GetMaxPolishNum(quality));
    }

    /// <summary>
    /// A group without rows answers null, not an empty list, as group 5 shows.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 1, 3 })]
    [InlineData(3, new[] { 2 })]
    [InlineData(5, null)]
    public void A_display_group_lists_its_drop_show_rows_in_table_order(int group, int[]? rows)
    {
        _bed.PutSource("DropShow", """[{ "ID": 1, "IndexID": 7, "ItemID": 1 }, { "ID": 2, "IndexID": 3, "ItemID": 2 }, { "ID": 3, "IndexID": 7, "ItemID": 50001 }]""");

        Assert.Equal(rows, _bed.Data.GetDropShowList(group)?.Select(row => row.ID));
    }

    [Fact]
    public void Grouping_the_drop_shows_again_gives_the_same_groups_without_repeats()
    {
        _bed.PutSource("DropShow", """[{ "ID": 1, "IndexID": 7 }, { "ID": 3, "IndexID": 7 }]""");

        // The second call must rebuild the groups and not append to them, or the list would read
        // 1, 3, 1, 3.
        _bed.Data.InitDropShowDic();
        _bed.Data.InitDropShowDic();

        Assert.Equal([1, 3], _bed.Data.GetDropShowList(7)!.Select(row => row.ID));
    }

    [Fact]
    public void A_slot_upgrade_is_found_by_slot_and_level_the_later_of_two_rows_winning_without_a_log_line()
    {
        // Rows 2 and 3 share slot 1 and level 2; the later one replaces the earlier, and the
        // duplicate must not be logged as a warning.
        _bed.PutSource("EquipSlotIntensify", """[{ "Id": 1, "Slot_id": 1, "Level": 1, "Power": 10 }, { "Id": 2, "Slot_id": 1, "Level": 2, "Power": 20 }, { "Id": 3, "Slot_id": 1, "Level": 2, "Power": 25 }]""");

        Assert.Equal(1, _bed.Data.GetEquipSlotIntensifyData(1, 1)!.Id);
        Assert.Equal(3, _bed.Data.GetEquipSlotIntensifyData(1, 2)!.Id);
        Assert.Null(_bed.Data.GetEquipSlotIntensifyData(2, 1));
        Assert.Empty(_bed.Log.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// At level 2, job 101 skips row 2, which names only 201, and gets row 3. Level 3 exists only
    /// with a nil job list, which matches no job; the null answer is shown as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 101, 1)]
    [InlineData(2, 101, 3)]
    [InlineData(2, 201, 2)]
    [InlineData(3, 101, 0)]
    public void A_resonance_row_is_the_first_of_its_level_that_names_the_job(int level, int job, int row)
    {
        _bed.PutSource("EquipSlotResonance", Resonance);

        Assert.Equal(row, _bed.Data.GetEquipSlotResonanceDataCell(level, job)?.Id ?? 0);
    }

    [Theory]
    [InlineData(101, 2)]
    [InlineData(201, 4)]
    [InlineData(301, 0)]
    public void The_highest_resonance_of_a_job_is_the_highest_level_of_the_rows_naming_it(int job, int level)
    {
        _bed.PutSource("EquipSlotResonance", Resonance);

        Assert.Equal(level, _bed.Data.GetJobMaxResonanceLv(job));
    }

    [Fact]
    public void Of_two_star_up_rows_with_one_quality_and_star_the_first_is_found()
    {
        // The ids run 9 then 4, so the answer 9 proves that table order decides and not the lowest
        // id.
        _bed.PutSource("StarExpend", """[{ "Id": 9, "Quality": 2, "Star": 1, "Item_num": 10 }, { "Id": 4, "Quality": 2, "Star": 1, "Item_num": 30 }, { "Id": 5, "Quality": 2, "Star": 2 }]""");

        Assert.Equal(9, _bed.Data.GetStarExpendDataCell(2, 1)!.Id);
        Assert.Null(_bed.Data.GetStarExpendDataCell(3, 1));
    }

    /// <summary>
    /// Rows 50001 and 50003 share 900 and the earlier wins; an unknown second id answers 0.
    /// </summary>
    [Theory]
    [InlineData(900, 50001)]
    [InlineData(901, 50002)]
    [InlineData(902, 0)]
    public void An_item_is_found_by_its_second_id_first_row_first(long dealid, long item)
    {
        _bed.PutSource("Item", """[{ "Id": 50001, "Dealid": 900 }, { "Id": 50002, "Dealid": 901 }, { "Id": 50003, "Dealid": 900 }]""");

        Assert.Equal(item, _bed.Data.GetItemIdByDealid(dealid));
    }

    [Fact]
    public void Lookups_by_a_32_bit_id_reach_64_bit_keys_and_a_nil_row_or_absent_table_answers_null()
    {
        _bed.PutSource("CurrencyCfg", """[{ "Id": 2, "SysOpen": 1 }]""");
        // The key is present but its row is nil, whereas Compose is never loaded; both lookups
        // must end in null without throwing.
        _bed.PutTable("Equip", Documents.Rows((60001, null)));

        Assert.Equal(1, _bed.Data.GetCurrencyCfgDataCell(2)!.SysOpen);
        Assert.Null(_bed.Data.GetEquipDataCell(60001));
        Assert.Null(_bed.Data.GetComposeDataCell(60001));
    }

    /// <summary>
    /// Shared by both resonance theories. Row 5 has a nil job list, which the searches have to pass
    /// over.
    /// </summary>
    private const string Resonance = """[{ "Id": 1, "ResonanceLv": 1, "Job_id": [101, 201] }, { "Id": 2, "ResonanceLv": 2, "Job_id": [201] }, { "Id": 3, "ResonanceLv": 2, "Job_id": [101] }, { "Id": 4, "ResonanceLv": 4, "Job_id": [201] }, { "Id": 5, "ResonanceLv": 3, "Job_id": null }]""";
}
