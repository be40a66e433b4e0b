/*
 * Checks the lookups that LocalDataManager derives from configuration tables, by putting documents
 * into the text cache of a ConfigBed and querying the manager. Rows come from short inline JSON,
 * passed through the content builder, or from the built sample tables. Order matters in these
 * tests: documents go in before the first query, because a derived lookup may be kept once it is
 * built. The bed resets the shared managers when created and again when disposed, so one case does
 * not see the lookups of another.
 */
using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config;

/// <summary>The configuration core's derived lookups: condition groups, curve brackets, UI labels, loading screens, holidays and skill-button positions.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class DerivedLookupTests : IDisposable
{
    // UI configuration 1 carries the labels 5 and 6 (5 twice), configuration 2 the label 5, configuration 3 none.
    private const string Labels = """[{ "ID": 1, "Labels": [5, 6, 5] }, { "ID": 2, "Labels": [5] }, { "ID": 3, "Labels": null }]""";

    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_conditions_of_a_group_are_its_rows_in_table_order_and_a_group_without_rows_has_none()
    {
        // Group 7 has its rows out of ID order with a row of group 8 between them, so the expected
        // 3, 2 proves table order and not sorting.
        _bed.PutSource("CMcondition", """[{ "ID": 3, "GroupID": 7 }, { "ID": 1, "GroupID": 8 }, { "ID": 2, "GroupID": 7 }]""");

        var group = _bed.Data.GetGroupConditions(7)!;

        Assert.Equal([3, 2], group.Select(row => row.ID));
        // The same list instance comes back, so the group is kept and not rebuilt per call; a
        // caller that changed it would change it for others.
        Assert.Same(group, _bed.Data.GetGroupConditions(7));
        // A condition group without rows gives null, unlike the loading picture groups, which give
        // an empty list.
        Assert.Null(_bed.Data.GetGroupConditions(9));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(19, 2)]
    [InlineData(20, 3)]
    [InlineData(500, 3)]
    [InlineData(0, 3)]
    [InlineData(-5, 3)]
    public void A_level_falls_in_the_curve_bracket_it_has_reached_and_below_the_first_in_the_last(int level, int row)
    {
        // Curve 4 starts brackets at levels 1, 10 and 20. Level 19 has reached 10 but not 20 and
        // gets row 2; level 0 has reached none and falls through to the last, row 3. Row 9 of
        // curve 5 sits in between to show that other curves are skipped.
        _bed.PutSource("SubCurve", """[{ "Id": 1, "Curve": 4, "Level": 1 }, { "Id": 9, "Curve": 5, "Level": 1 }, { "Id": 2, "Curve": 4, "Level": 10 }, { "Id": 3, "Curve": 4, "Level": 20 }]""");

        Assert.Equal(row, _bed.Data.GetSubCurveDataCell(4, level)!.Id);
        // Curve 5 has a single bracket, which is therefore both first and last and answers for
        // levels 0 and -5 as well.
        Assert.Equal(9, _bed.Data.GetSubCurveDataCell(5, level)!.Id);
        Assert.Null(_bed.Data.GetSubCurveDataCell(6, level));
    }

    [Theory]
    [InlineData(new[] { 5 }, CompOperator.CO_SET_INCLUDE, new[] { 1, 2 })]
    [InlineData(new[] { 5 }, CompOperator.CO_SET_SAME, new[] { 2 })]
    [InlineData(new[] { 5 }, CompOperator.CO_SET_HAVE, new[] { 1, 2 })]
    [InlineData(new[] { 5, 5, 6 }, CompOperator.CO_SET_SAME, new[] { 1 })]
    [InlineData(new[] { 6, 7 }, CompOperator.CO_SET_HAVE, new[] { 1 })]
    [InlineData(new[] { 6, 7 }, CompOperator.CO_SET_INCLUDE, new int[0])]
    [InlineData(new[] { 5 }, CompOperator.CO_SET_UNINCLUDE, new int[0])]
    [InlineData(new[] { 5 }, CompOperator.CO_Equal, new int[0])]
    [InlineData(new[] { 5 }, CompOperator.CO_EqualLess, new int[0])]
    [InlineData(new int[0], CompOperator.CO_SET_HAVE, new int[0])]
    [InlineData(new int[0], CompOperator.CO_SET_SAME, new int[0])]
    public void The_ui_configurations_matching_a_label_set_under_an_operator(int[] labels, CompOperator compOperator, int[] configs)
    {
        // SAME compares as sets: [5] fits only configuration 2, and [5, 5, 6] fits 1 despite the
        // repeat. HAVE needs one shared label, so [6, 7] finds 1, while INCLUDE needs all those
        // asked for and finds none. An empty request matches nothing, not even configuration 3,
        // which has no labels.
        _bed.PutSource("UIConfig", Labels);
        // Reading the property loads the table and takes its labels, so they are in place before
        // the match.
        _ = _bed.Data.M_UIConfigData;

        Assert.Equal(configs, _bed.Data.GetLabsConfigs([.. labels], compOperator).Order());
    }

    [Fact]
    public void The_labels_of_a_table_set_by_hand_are_not_taken()
    {
        var table = new VexaProjectDef.UIConfigData();
        table.StaticUIConfigDatas![1] = new VexaProjectDef.UIConfigDataCell { Labels = [5] };
        _bed.Data.M_UIConfigData = table;

        // The getter returns the assigned table without taking its labels, so the check below is
        // false although the cell carries label 5.
        _ = _bed.Data.M_UIConfigData;

        Assert.False(_bed.Data.CheckUIConfigHasLab(1, 5));
    }

    [Fact]
    public void A_label_check_reads_only_labels_already_taken_from_a_read_table()
    {
        _bed.PutSource("UIConfig", Labels);

        // The check does not load the table itself, so it is false at first. GetLabConfigs loads
        // it, and the same check then succeeds; the order of these lines is the point of the test.
        Assert.False(_bed.Data.CheckUIConfigHasLab(1, 5));
        Assert.Equal([1, 2], _bed.Data.GetLabConfigs(5)!.Order());
        Assert.True(_bed.Data.CheckUIConfigHasLab(1, 5));
        Assert.False(_bed.Data.CheckUIConfigHasLab(2, 6));
        Assert.Null(_bed.Data.GetLabConfigs(9));
        // The result is a union: the unknown label 9 adds nothing, and configuration 1 appears
        // once although both 6 and 5 lead to it.
        Assert.Equal([1, 2], _bed.Data.GetLabsConfigs([9, 6, 5]).Order());
    }

    [Fact]
    public void A_complex_configuration_registered_twice_and_removed_once_leaves_its_label_an_empty_set()
    {
        _bed.Data.RegComplexUIConfigLabs("slot_1", [5, 6]);
        // Registrations form a set and are not counted, so this repeat adds nothing and a single
        // removal is enough to clear slot_1 from label 5.
        _bed.Data.RegComplexUIConfigLabs("slot_1", [5]);
        _bed.Data.RegComplexUIConfigLabs("slot_2", [6]);

        _bed.Data.UnRegComplexUIConfigLabs("slot_1", [5, 8]);

        Assert.Empty(_bed.Data.GetLabComplexConfigs(5)!);
        Assert.Equal(["slot_1", "slot_2"], _bed.Data.GetLabComplexConfigs(6)!.Order());
        // Label 5 keeps an empty set after its last removal, whereas removing from label 8, which
        // was never registered, creates no entry and leaves null.
        Assert.Null(_bed.Data.GetLabComplexConfigs(8));
        Assert.Equal(["slot_1", "slot_2"], _bed.Data.GetLabsComplexConfigs([5, 6, 8]).Order());
    }

    [Theory]
    [InlineData(SpaceType.SpaceDefault, 1001, 1)]
    [InlineData(SpaceType.SpaceScene, 1001, 1)]
    [InlineData(SpaceType.SpaceDaily, 1001, 1)]
    [InlineData(SpaceType.SpaceDaily, 2002, 2)]
    [InlineData(SpaceType.SpaceScene, 2002, 0)]
    [InlineData(SpaceType.SpaceMirror, 3003, 0)]
    public void A_space_finds_the_first_loading_row_of_its_space_type_or_its_map(SpaceType space, int map, int row)
    {
        // The first row that fits by type or by map wins. SpaceDaily with map 1001 gets row 1 by
        // its map, ahead of row 2; with map 2002 it gets row 2 by GamePlayID 4. Row 3 fits on both
        // counts but is never reached.
        _bed.PutSource("LoadingFunc", """[{ "ID": 1, "GamePlayID": 0, "MapID": 1001 }, { "ID": 2, "GamePlayID": 4, "MapID": 0 }, { "ID": 3, "GamePlayID": 4, "MapID": 1001 }]""");

        // No row has ID 0, so 0 stands for "nothing found" in the cases above.
        Assert.Equal(row, _bed.Data.GetLoadingFuncDataCell(space, map)?.ID ?? 0);
    }

    [Theory]
    [InlineData(SpaceType.SpaceScene, 10001, 2)]
    [InlineData(SpaceType.SpaceDaily, 11001, 3)]
    public void The_sample_maps_have_a_loading_row_with_pictures_and_tips(SpaceType space, int map, int row)
    {
        _bed.PutSampleTables();

        var loading = _bed.Data.GetLoadingFuncDataCell(space, map)!;

        Assert.Equal(row, loading.ID);
        Assert.NotEmpty(_bed.Data.GetLoadingGalleryDataCellList(loading.GalleryID));
        Assert.NotEmpty(_bed.Data.GetLoadingTipsDataCellList(loading.TipsID));
        // The overload that takes a number must agree with the one that takes the enum; a scene is
        // passed to it as 0, other spaces as their enum value.
        Assert.Equal(_bed.Data.GetLoadingFuncDataCell(space == SpaceType.SpaceScene ? 0 : (int)space, map), loading);
    }

    [Fact]
    public void Picture_and_tip_groups_are_grouped_in_table_order_and_a_group_without_rows_is_an_empty_list()
    {
        _bed.PutSource("LoadingGallery", """[{ "ID": 2, "GalleryID": 1 }, { "ID": 1, "GalleryID": 1 }, { "ID": 3, "GalleryID": 5 }]""");
        _bed.PutSource("LoadingTips", """[{ "Id": 1, "TipsID": 1 }]""");

        Assert.Equal([2, 1], _bed.Data.GetLoadingGalleryDataCellList(1).Select(row => row.ID));
        Assert.Single(_bed.Data.GetLoadingTipsDataCellList(1));
        Assert.Empty(_bed.Data.GetLoadingGalleryDataCellList(4));
    }

    [Fact]
    public void Picture_and_tip_groups_built_from_empty_tables_stay_empty()
    {
        // These first calls build the groups while no document is cached, and that empty result is
        // kept. Tables put in afterwards are not picked up.
        Assert.Empty(_bed.Data.GetLoadingGalleryDataCellList(1));
        Assert.Empty(_bed.Data.GetLoadingTipsDataCellList(1));

        _bed.PutSource("LoadingGallery", """[{ "ID": 2, "GalleryID": 1 }]""");
        _bed.PutSource("LoadingTips", """[{ "Id": 1, "TipsID": 1 }]""");

        Assert.Empty(_bed.Data.GetLoadingGalleryDataCellList(1));
        Assert.Empty(_bed.Data.GetLoadingTipsDataCellList(1));
    }

    [Theory]
    [InlineData("01-01-26", true)]
    [InlineData("02-28-26", false)]
    [InlineData("10-01-26", true)]
    [InlineData("1-1-26", false)]
    [InlineData("01-01-2026", false)]
    public void A_day_is_a_holiday_when_the_table_lists_exactly_its_text_with_the_flag(string day, bool holiday)
    {
        _bed.PutSampleTables();

        // The date is compared as text, so "1-1-26" and "01-01-2026" miss although they mean the
        // same day as the listed "01-01-26".
        Assert.Equal(holiday, _bed.Data.IsHoliday(day));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void The_minors_play_window_asks_the_holiday_table_and_a_date_given_twice_takes_its_later_flag_without_a_word(bool first, bool later, bool holiday)
    {
        // The row without a date must not upset building the lookup, and its flag must not reach
        // any day asked for below.
        _bed.PutSource("Holiday", $$"""[{ "Id": 1, "Date": "05-01-26", "Holiday": {{Json(first)}} }, { "Id": 2, "Date": "05-01-26", "Holiday": {{Json(later)}} }, { "Id": 3, "Date": null, "Holiday": true }]""");

        // The date has to be turned into the table's form, "05-01-26", for the row to be found;
        // the time of day does not prevent the match.
        Assert.Equal(holiday, TimeUtils.IsChildHoliday(new DateTime(2026, 5, 1, 20, 15, 0)));
        Assert.False(TimeUtils.IsChildHoliday(new DateTime(2026, 5, 2, 20, 15, 0)));
        Assert.Empty(_bed.Log.TextsAt(LogLevel.Warning));
    }

    [Theory]
    [InlineData(2, 101)]
    [InlineData(2, 0)]
    [InlineData(7, 301)]
    [InlineData(99, 101)]
    public void A_skill_button_position_has_no_row_of_its_own_for_a_job_and_its_row_is_the_positions(int position, int job)
    {
        _bed.PutSampleTables();

        Assert.Null(_bed.Data.GetSkillPosSetDataCell(position, job));
        // Positions 2 and 7 have a row when asked for without a job, while 99 is not in the sample
        // at all.
        Assert.Equal(position != 99, _bed.Data.GetSkillPosSetDataCell(position) is not null);
    }

    /// <summary>
    /// A C# bool formats as "True" or "False", which is not valid JSON.
    /// </summary>
    private static string Json(bool value) => value ? "true" : "false";
}
