/*
 * Checks the configuration service's lookups over character, partner and growth tables, from plain
 * searches to sums of power limits. Each test fills a fresh bed with JSON rows and then asks the
 * service, so tables come before lookups. The power limits and evaluations need one more step:
 * InitPowerModules has to run after the tables are in place, and until then they answer 0 or null.
 * Some lookups use lists built on first use, which outlive a replaced table. A lookup without a
 * match gives null, an empty sequence or 0, depending on the method.
 */
using VexaProjectDef;

namespace Vexa.Client.Tests.Config.Characters;

/// <summary>The lookups of the configuration service over the character, job, partner and growth tables.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CharacterTableLookupTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_talents_of_a_job_skill_keep_table_order()
    {
        // The IDs of skill 101 run 7, 3, 9, which is neither rising nor falling, so table order
        // alone explains the result. An unknown skill gives null, not an empty list.
        _bed.PutSource("Talent", """[{ "ID": 7, "BelongSkill": 101 }, { "ID": 5, "BelongSkill": 102 }, { "ID": 3, "BelongSkill": 101 }, { "ID": 9, "BelongSkill": 101 }]""");

        Assert.Equal([7, 3, 9], _bed.Data.GetJobSkillId2TalentDataCell(101)!.Select(row => row.ID));
        Assert.Null(_bed.Data.GetJobSkillId2TalentDataCell(103));
    }

    [Fact]
    public void Lookups_by_a_column_other_than_the_key_answer_the_first_row_in_table_order()
    {
        // Where rows share the searched columns, the first one has the higher Id. A lookup that
        // took the lowest Id or the last row would fail.
        _bed.PutSource("CharacterCreate", """[{ "Id": 2, "JobID": 101 }, { "Id": 1, "JobID": 101 }]""");
        _bed.PutSource("PartnerExp", """[{ "Level": 5, "UnlockLevel": 10 }, { "Level": 6, "UnlockLevel": 12 }]""");
        _bed.PutSource("Qualifications", """[{ "Id": 4, "QualificationID": 1, "BreakStep": 0 }, { "Id": 2, "QualificationID": 1, "BreakStep": 0 }]""");
        _bed.PutSource("QualificationsExpend", """[{ "Id": 6, "QualificationsExpendID": 1, "BreakStep": 1 }, { "Id": 5, "QualificationsExpendID": 1, "BreakStep": 1 }]""");
        _bed.PutSource("PartnerNature", """[{ "Id": 8, "Group": 1, "Level": 3 }, { "Id": 7, "Group": 1, "Level": 3 }]""");
        _bed.PutSource("ParSkill", """[{ "Id": 3, "Par": 70001, "Star": 1 }, { "Id": 2, "Par": 70001, "Star": 1 }, { "Id": 1, "Par": 70001, "Star": 2 }]""");

        Assert.Equal(2, _bed.Data.GetCharacterCreateDataCellBy(101)!.Id);
        Assert.Equal(10, _bed.Data.GetPartnerExpDataCell(5)!.UnlockLevel);
        Assert.Equal(4, _bed.Data.GetQualificationsData(1, 0)!.Id);
        Assert.Equal(6, _bed.Data.GetQualificationsExpendDataCell(1, 1)!.Id);
        Assert.Equal(8, _bed.Data.GetPartnerNatureDataCell(1, 3)!.Id);
        Assert.Equal(3, _bed.Data.GetParSkillDataCell(70001, 1)!.Id);
        Assert.Equal([3, 2, 1], _bed.Data.GetParSkillDataCellByParID(70001).Select(row => row.Id));
        // An unknown partner gives an empty sequence, whereas the single-row lookup on the next
        // line gives null.
        Assert.Empty(_bed.Data.GetParSkillDataCellByParID(70002));
        Assert.Null(_bed.Data.GetCharacterCreateDataCellBy(201));
    }

    /// <summary>
    /// A step holds from its Range up to the next one, so 100 already belongs to step 2 and 50
    /// still to step 1. Values below the first Range, such as -5, get the first step, and values
    /// above the last Range stay on the last.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(50, 1)]
    [InlineData(100, 2)]
    [InlineData(150, 2)]
    [InlineData(200, 3)]
    [InlineData(250, 3)]
    public void An_aptitude_value_reaches_the_step_of_its_ladder_that_holds_it(int value, int step)
    {
        _bed.PutSource("ParConversion", """[{ "ID": 1, "QualificationID": 11, "Nature": 1, "Range": 0 }, { "ID": 2, "QualificationID": 11, "Nature": 1, "Range": 100 }, { "ID": 3, "QualificationID": 11, "Nature": 1, "Range": 200 }]""");

        Assert.Equal(step, Assert.Single(_bed.Data.GetParConversionDataCell(11, value)!).ID);
    }

    [Fact]
    public void An_aptitude_with_two_ladders_answers_a_step_of_each_in_ladder_order()
    {
        // Rows of one aptitude form a ladder per Nature. At 120 the ladder of Nature 2 has reached
        // row 3 and that of Nature 1 has just row 2. Nature 2 appears first in the table, and its
        // step is also first in the answer.
        _bed.PutSource("ParConversion", """[{ "ID": 1, "QualificationID": 11, "Nature": 2, "Range": 0 }, { "ID": 2, "QualificationID": 11, "Nature": 1, "Range": 0 }, { "ID": 3, "QualificationID": 11, "Nature": 2, "Range": 100 }, { "ID": 4, "QualificationID": 12, "Nature": 1, "Range": 500 }]""");

        Assert.Equal([3, 2], _bed.Data.GetParConversionDataCell(11, 120)!.Select(row => row.ID));
        // The only step of aptitude 12 begins at 500, yet 0 still answers it.
        Assert.Equal([4], _bed.Data.GetParConversionDataCell(12, 0)!.Select(row => row.ID));
        Assert.Null(_bed.Data.GetParConversionDataCell(13, 0));
    }

    [Theory]
    [InlineData(7, 2, 2)]
    [InlineData(7, 1, 1)]
    [InlineData(7, 3, 0)]
    [InlineData(8, 1, 0)]
    public void A_partner_skill_description_is_found_by_skill_and_level(int skill, int level, int row)
    {
        _bed.PutSource("PartnerSkillDesc", """[{ "Id": 1, "SkillID": 7, "Level": 1 }, { "Id": 2, "SkillID": 7, "Level": 2 }]""");

        Assert.Equal(row, _bed.Data.GetPartnerSkillDescDataCellBySkillIdAndLevel(skill, level)?.Id ?? 0);
    }

    [Fact]
    public void A_partner_has_an_active_skill_when_one_of_its_rows_names_it()
    {
        // Skill 7003 exists but belongs to partner 70002, so the second question shows that
        // partner and skill must meet in one row.
        _bed.PutSource("ParSkill", """[{ "Id": 1, "Par": 70001, "Star": 1, "ParSkill": 7002 }, { "Id": 2, "Par": 70002, "Star": 1, "ParSkill": 7003 }]""");

        Assert.True(_bed.Data.GetPartnerSkillIDISHaveCfg(70001, 7002));
        Assert.False(_bed.Data.GetPartnerSkillIDISHaveCfg(70001, 7003));
        Assert.Equal([1, 2], _bed.Data.M_ParSkillDataList.Select(pair => pair.Key));
    }

    [Fact]
    public void The_partner_skill_pairs_and_the_lookups_over_them_keep_the_first_table_after_it_is_replaced()
    {
        _bed.PutSource("ParSkill", """[{ "Id": 1, "Par": 70001, "Star": 1, "ParSkill": 7002 }, { "Id": 2, "Par": 70001, "Star": 2, "ParSkill": 7003 }]""");
        // Reading the pairs before the replacement is essential, since this first read fixes the
        // list that the later assertions expect to survive.
        Assert.Equal([1, 2], _bed.Data.M_ParSkillDataList.Select(pair => pair.Key));

        var replacement = new ParSkillData();
        replacement.StaticParSkillDatas!.Add(5, new ParSkillDataCell { Id = 5, Par = 70001, Star = 1, ParSkill = 7009 });
        _bed.Data.M_ParSkillData = replacement;

        // The lookup by key follows the new table at once, while the lookups by partner, by
        // partner and star, and by active skill still go through the old pairs. Row 5 and its
        // skill 7009 are invisible to them.
        Assert.Equal(5, _bed.Data.GetParSkillDataCell(5)!.Id);
        Assert.Equal([1, 2], _bed.Data.M_ParSkillDataList.Select(pair => pair.Key));
        Assert.Equal([1, 2], _bed.Data.GetParSkillDataCellByParID(70001).Select(row => row.Id));
        Assert.Equal(1, _bed.Data.GetParSkillDataCell(70001, 1)!.Id);
        Assert.False(_bed.Data.GetPartnerSkillIDISHaveCfg(70001, 7009));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_job_opens_the_assist_seats_whose_condition_is_met(bool groupMet, int seats)
    {
        // Condition 0 is open without a check, -1 stays closed, and 40 is a group put to
        // ConditionGroupCheck. Job 101 so has one seat, or two when the group is met, and the row
        // of job 201 is not counted.
        _bed.PutSource("PartnerAssistSlot", """[{ "Id": 1, "Job_id": 101, "Slot": 1, "Condition": 0 }, { "Id": 2, "Job_id": 101, "Slot": 2, "Condition": -1 }, { "Id": 3, "Job_id": 101, "Slot": 3, "Condition": 40 }, { "Id": 4, "Job_id": 201, "Slot": 1, "Condition": 0 }]""");
        _bed.Data.ConditionGroupCheck = group => group == 40 && groupMet;

        Assert.Equal(seats, _bed.Data.GetPartnerAssistSlotCount(101));
    }

    [Fact]
    public void A_job_is_an_unsigned_number_so_a_seat_row_of_a_negative_job_opens_for_none()
    {
        // Cast to uint, -1 would equal uint.MaxValue and the first row would open for that job.
        // The expected 0 rules out such a wrapping comparison.
        _bed.PutSource("PartnerAssistSlot", """[{ "Id": 1, "Job_id": -1, "Condition": 0 }, { "Id": 2, "Job_id": 101, "Condition": 0 }]""");

        Assert.Equal(0, _bed.Data.GetPartnerAssistSlotCount(uint.MaxValue));
        Assert.Equal(1, _bed.Data.GetPartnerAssistSlotCount(101u));
    }

    [Fact]
    public void An_unplugged_condition_check_opens_only_the_seats_that_are_always_open()
    {
        // ConditionGroupCheck is not set in this test. The seat with condition 40 then counts as
        // closed and the call does not throw.
        _bed.PutSource("PartnerAssistSlot", """[{ "Id": 1, "Job_id": 101, "Condition": 0 }, { "Id": 3, "Job_id": 101, "Condition": 40 }]""");

        Assert.Equal(1, _bed.Data.GetPartnerAssistSlotCount(101));
    }

    [Fact]
    public void The_assist_steps_of_a_job_and_seat_keep_table_order()
    {
        // The rows of seat 1 are split by one of seat 2 and have falling Ids, so the result 5, 3
        // shows both the filter and the order. An unknown job gives an empty sequence.
        _bed.PutSource("Assist", """[{ "Id": 5, "Job_id": 101, "Slot": 1 }, { "Id": 2, "Job_id": 101, "Slot": 2 }, { "Id": 3, "Job_id": 101, "Slot": 1 }]""");

        Assert.Equal([5, 3], _bed.Data.GetAssistDataCells(101, 1).Select(row => row.Id));
        Assert.Empty(_bed.Data.GetAssistDataCells(201, 1));
    }

    /// <summary>
    /// The maximum starts from 0, so a table holding just 0 and -7 answers 0.
    /// </summary>
    [Theory]
    [InlineData("""[{ "Id": 1, "Power": 300 }, { "Id": 2, "Power": 5000 }, { "Id": 3, "Power": 40 }]""", 5000)]
    [InlineData("""[{ "Id": 1, "Power": 0 }, { "Id": 2, "Power": -7 }]""", 0)]
    public void The_highest_level_power_is_never_below_0(string source, long highest)
    {
        _bed.PutSource("LevelExp", source);
        // The two tables spell their key column differently, Id and ID, so the source is rewritten
        // before it is used again.
        _bed.PutSource("AdvGradeExp", source.Replace("\"Id\"", "\"ID\"", StringComparison.Ordinal));

        Assert.Equal(highest, _bed.Data.GetLevelExpMaxPower());
        Assert.Equal(highest, _bed.Data.GetAdvGradeExpMaxPower());
    }

    /// <summary>
    /// Part 101 has limits beginning on days 3, 7 and 30. Day 7 itself already has the second limit
    /// and day 29 still has it. Day 0 lies before the first row and gets that row's limit of 1000
    /// instead of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(6, 1000)]
    [InlineData(7, 2000)]
    [InlineData(29, 2000)]
    [InlineData(300, 5000)]
    public void A_part_s_upper_limit_is_the_limit_of_the_last_row_begun_by_the_server_day(int day, long limit)
    {
        PutPowerParts();
        _bed.Data.InitPowerModules();

        Assert.Equal(limit, _bed.Data.GetModuleUpperLimitPower(101, day));
    }

    [Fact]
    public void Before_the_power_modules_are_built_every_module_answers_as_one_without_rows()
    {
        // InitPowerModules is left out here. The rows are in the tables, but the module lookups do
        // not read them directly.
        PutPowerParts();

        Assert.Equal(0, _bed.Data.GetModuleUpperLimitPower(101, 10));
        Assert.Equal(0, _bed.Data.GetBigModuleUpperLimetPower(100, 10));
        Assert.Equal(0, _bed.Data.GetAllModulesTotalUpperLimitPower(10));
        Assert.Null(_bed.Data.GetModuleIDEvalue(101, 5000));
    }

    [Fact]
    public void The_limits_of_top_level_parts_and_of_all_parts_are_sums_of_part_limits()
    {
        PutPowerParts();

        _bed.Data.InitPowerModules();

        // On day 10 part 101 gives 2000 and part 102 gives 800, which add up to 2800 for their
        // top-level part 100. Part 101 is no top-level part and answers 0.
        Assert.Equal(2000 + 800, _bed.Data.GetBigModuleUpperLimetPower(100, 10));
        Assert.Equal(0, _bed.Data.GetBigModuleUpperLimetPower(101, 10));
        // The total also takes the 3000 of part 200, which has a limit row but no PowerPart row.
        // The sum runs over the parts with limits, not over the part tree.
        Assert.Equal(2000 + 800 + 3000, _bed.Data.GetAllModulesTotalUpperLimitPower(10));
        Assert.Equal(800, _bed.Data.GetModuleUpperLimitPower(102, 1));
        Assert.Equal(0, _bed.Data.GetModuleUpperLimitPower(401, 1));
    }

    [Fact]
    public void A_sub_part_listed_before_its_top_level_part_still_counts_and_limits_out_of_order_stop_the_walk()
    {
        // Part 201 comes before its parent 200, so linking cannot rely on the parent having been
        // read first.
        _bed.PutSource("PowerPart", """[{ "ID": 201, "FromPart": 200 }, { "ID": 200, "FromPart": 0 }]""");
        // On day 10 the walk meets day 30 after day 0 and stops, so it does not reach the row of
        // day 7. The answer is 1000, not 2000, and the rows of a part count in table order without
        // being sorted.
        _bed.PutSource("PartUpperLimit", """[{ "Id": 1, "PartID": 201, "OpenDay": 0, "UpperLimitPower": 1000 }, { "Id": 2, "PartID": 201, "OpenDay": 30, "UpperLimitPower": 5000 }, { "Id": 3, "PartID": 201, "OpenDay": 7, "UpperLimitPower": 2000 }]""");
        _bed.Data.InitPowerModules();

        Assert.Equal(1000, _bed.Data.GetBigModuleUpperLimetPower(200, 10));
    }

    /// <summary>
    /// The Percent values are 2000, 5000 and 9000. Progress 5000 reaches row 2 exactly and 4999
    /// stays on row 1. Progress 0 is below the first value but still answers row 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4999, 1)]
    [InlineData(5000, 2)]
    [InlineData(10000, 3)]
    public void A_part_s_evaluation_is_the_last_row_whose_least_progress_is_reached(int progress, int row)
    {
        PutPowerParts();
        _bed.Data.InitPowerModules();

        Assert.Equal(row, _bed.Data.GetModuleIDEvalue(101, progress)!.ID);
        // A part without evaluation rows answers null at any of these values, unlike a part whose
        // first row has not been reached.
        Assert.Null(_bed.Data.GetModuleIDEvalue(102, progress));
    }

    [Fact]
    public void The_aptitude_tables_are_loaded_only_while_absent_so_a_table_without_rows_stays_held()
    {
        _bed.PutSource("Qualifications", "[]");
        _bed.PutSource("Assist", "[]");
        // These reads have to happen between the two PutSource rounds, because they make the
        // service load the empty tables.
        Assert.Empty(_bed.Data.M_QualificationData!.StaticQualificationsDatas!);
        Assert.Empty(_bed.Data.M_AssistData!.StaticAssistDatas!);

        _bed.PutSource("Qualifications", """[{ "Id": 1 }]""");
        _bed.PutSource("Assist", """[{ "Id": 1 }]""");

        // The empty Qualifications table is held and the new row stays unseen, while the empty
        // Assist table is loaded again and shows its row.
        Assert.Empty(_bed.Data.M_QualificationData!.StaticQualificationsDatas!);
        Assert.Single(_bed.Data.M_AssistData!.StaticAssistDatas!);
    }

    [Fact]
    public void A_partner_table_set_by_hand_replaces_the_loaded_one()
    {
        // No source is put for Partner, so the row found can come from the assigned table alone.
        var table = new PartnerData();
        table.StaticPartnerDatas!.Add(70009, new PartnerDataCell { Id = 70009, Quality = 4 });

        _bed.Data.M_PartnerData = table;

        Assert.Equal(4, _bed.Data.GetPartnerDataCell(70009)!.Quality);
    }

    [Fact]
    public void Limits_add_up_beyond_what_one_row_can_hold()
    {
        _bed.PutSource("PowerPart", """[{ "ID": 100, "FromPart": 0 }, { "ID": 101, "FromPart": 100 }, { "ID": 102, "FromPart": 100 }]""");
        // Each limit is the largest int. Their sum, 4294967294, would overflow an int, so both
        // totals have to be added up as long.
        _bed.PutSource("PartUpperLimit", """[{ "Id": 1, "PartID": 101, "OpenDay": 0, "UpperLimitPower": 2147483647 }, { "Id": 2, "PartID": 102, "OpenDay": 0, "UpperLimitPower": 2147483647 }]""");
        _bed.Data.InitPowerModules();

        Assert.Equal(2L * int.MaxValue, _bed.Data.GetBigModuleUpperLimetPower(100, 1));
        Assert.Equal(2L * int.MaxValue, _bed.Data.GetAllModulesTotalUpperLimitPower(1));
    }

    /// <summary>
    /// Fills the tables shared by the power tests but does not call InitPowerModules; the caller
    /// does that afterwards when it needs the modules.
    /// </summary>
    private void PutPowerParts()
    {
        _bed.PutSource("PowerPart", """[{ "ID": 100, "FromPart": 0 }, { "ID": 101, "FromPart": 100 }, { "ID": 102, "FromPart": 100 }, { "ID": 400, "FromPart": 0 }, { "ID": 401, "FromPart": 400 }]""");
        // Part 200 is missing from PowerPart, and part 401 has no limit here. The tests on totals
        // and on a limit of 0 depend on both gaps.
        _bed.PutSource("PartUpperLimit", """[{ "Id": 1, "PartID": 101, "OpenDay": 3, "UpperLimitPower": 1000 }, { "Id": 2, "PartID": 101, "OpenDay": 7, "UpperLimitPower": 2000 }, { "Id": 3, "PartID": 101, "OpenDay": 30, "UpperLimitPower": 5000 }, { "Id": 4, "PartID": 102, "OpenDay": 0, "UpperLimitPower": 800 }, { "Id": 5, "PartID": 200, "OpenDay": 0, "UpperLimitPower": 3000 }]""");
        // Part 101 alone has evaluations, which is why 102 can stand for a part without any.
        _bed.PutSource("PartEvalue", """[{ "ID": 1, "PartID": 101, "Percent": 2000 }, { "ID": 2, "PartID": 101, "Percent": 5000 }, { "ID": 3, "PartID": 101, "Percent": 9000 }]""");
    }
}
