/*
 * Checks how the configuration service searches its event tables, as opposed to how it decodes
 * them. Small JSON sources fix the exact edges of the power ladder and the sign-in count, while
 * the sample tables serve to check that rows refer to rows that exist in other tables. Each test
 * fills its own ConfigBed before it asks the service, and a missing row is turned into 0 where a
 * theory needs a plain number.
 */
using Vexa.Client.Config;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config.PvpEvents;

/// <summary>The lookups of the configuration service over the ranking, robot, guild and sign-in tables.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PvpEventTableLookupTests : IDisposable
{
    // R1, R2 and R3 of the ladder, all open from day 0 unless a test says otherwise.
    private const string Ladder = """
        [{ "Id": 1, "ParentRank": 1, "SubRank": 1, "OpenDay": 0, "TotalPower": 1000 },
         { "Id": 2, "ParentRank": 1, "SubRank": 2, "OpenDay": {R2}, "TotalPower": 2000 },
         { "Id": 3, "ParentRank": 2, "SubRank": 1, "OpenDay": 0, "TotalPower": 3000 }]
        """;

    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// With all levels open, 1500 lies above R1 (1000) and below R2 (2000): the level is 2, the
    /// first at or above it, and the reward level is 1, the last passed. At exactly 2000 both are
    /// 2, and above the top both stay 3. A closed level ends the search: on day 5 with R2 opening
    /// on day 10, a power of 5000 stays at 1 although R3 is open.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0)]
    [InlineData(0, 999, 0, 1, 0)]
    [InlineData(0, 1500, 0, 2, 1)]
    [InlineData(0, 2000, 0, 2, 2)]
    [InlineData(0, 5000, 0, 3, 3)]
    [InlineData(10, 1500, 5, 1, 1)]
    [InlineData(10, 5000, 5, 1, 1)]
    [InlineData(10, 5000, 10, 3, 3)]
    public void A_power_reaches_the_first_level_at_its_height_and_its_reward_level_is_the_last_it_passed(int r2OpenDay, long power, int day, int level, int rewardLevel)
    {
        // R2 is the only level whose opening day varies, so its placeholder is filled before the
        // source is built.
        _bed.PutSource("TotalPowerRank", Ladder.Replace("{R2}", r2OpenDay.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));

        Assert.Equal(level, _bed.Data.GetTotalPowerRankDataCell(power, day)?.Id ?? 0);
        Assert.Equal(rewardLevel, _bed.Data.GetPowerRewardRankLevelCfg(power, day)?.Id ?? 0);
    }

    [Fact]
    public void No_level_is_reached_before_the_first_level_opens_nor_in_an_empty_ladder()
    {
        Assert.Null(_bed.Data.GetTotalPowerRankDataCell(100, 0));
        _bed.PutSource("TotalPowerRank", """[{ "Id": 1, "ParentRank": 1, "SubRank": 1, "OpenDay": 3, "TotalPower": 1000 }]""");

        // The only level opens on day 3, so day 0 gives neither a level nor a reward level, even
        // for a power of 5000 that exceeds its height.
        Assert.Null(_bed.Data.GetTotalPowerRankDataCell(100, 0));
        Assert.Null(_bed.Data.GetPowerRewardRankLevelCfg(5000, 0));
    }

    /// <summary>
    /// A next value of 0 stands for no row: level 6 has no successor, and 99 gets the same answer.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(5, 6)]
    [InlineData(6, 0)]
    [InlineData(99, 0)]
    public void The_level_after_one_is_its_next_sub_rank_else_the_first_of_the_next_parent_rank(int id, int next)
    {
        _bed.PutSampleTables();

        Assert.Equal(next, _bed.Data.GetNextTotalPowerRankDataCellByID(id)?.Id ?? 0);
    }

    /// <summary>
    /// The same power of 100000 reaches level 5 on day 0 and level 6 on day 7, so here the opening
    /// day and not the power sets the limit.
    /// </summary>
    [Theory]
    [InlineData(1500, 0, 2, "Bronze")]
    [InlineData(100000, 0, 5, "Silver")]
    [InlineData(100000, 7, 6, "Gold")]
    public void The_sample_ladder_places_a_power_and_names_its_parent_rank(long power, int day, int level, string rankName)
    {
        _bed.PutSampleTables();
        _bed.Language.ChanageLanguage(LanguageType.English);

        _bed.Data.GetPowerRankLevelCfg(power, day, out var row, out var rank);

        Assert.Equal(level, row!.Id);
        Assert.Equal(rankName, rank!.RankName);
        // The pair of parent rank and sub rank must lead back to the row found by power.
        Assert.Equal(row, _bed.Data.GetTotalPowerRankDataCellByRank(row.ParentRank, row.SubRank));
    }

    [Fact]
    public void Before_the_first_level_opens_neither_the_level_nor_its_rank_is_answered()
    {
        _bed.PutSource("TotalPowerRank", """[{ "Id": 1, "ParentRank": 1, "SubRank": 1, "OpenDay": 3, "TotalPower": 1000 }]""");
        // The rank's row is present, so a null rank can only follow from the missing level.
        _bed.PutSource("RankRes", """[{ "ParentRank": 1, "_RankName": "RankRes_RankName_1" }]""");

        _bed.Data.GetPowerRankLevelCfg(100, 0, out var row, out var rank);

        Assert.Null(row);
        Assert.Null(rank);
    }

    // A later row of a level takes the first row's place only when it opens after the day of the first call.
    [Theory]
    [InlineData(10, 2)]
    [InlineData(40, 1)]
    public void A_level_given_twice_lists_its_later_row_only_when_that_opens_after_the_first_day_asked(int day, int listed)
    {
        // Both rows share rank 1/1. On day 10 the second, opening on day 30, is still to come and
        // takes the place; on day 40 it is already open and the first row stays.
        _bed.PutSource("TotalPowerRank", """
            [{ "Id": 1, "ParentRank": 1, "SubRank": 1, "OpenDay": 0, "TotalPower": 1000 },
             { "Id": 2, "ParentRank": 1, "SubRank": 1, "OpenDay": 30, "TotalPower": 1200 }]
            """);

        Assert.Equal([listed], _bed.Data.GetTotalPowerRankDataCells(day).Select(row => row.Id));
    }

    [Fact]
    public void The_level_list_keys_a_level_by_parent_rank_times_ten_plus_sub_rank_keeps_first_places_and_logs_nothing()
    {
        // Rows 1 and 4 share key 11. Rows 2 and 3 share key 20, as 1 * 10 + 10 equals 2 * 10 + 0.
        // Row 4 opens after day 10 and takes over row 1's place at the front; row 3 opens on day
        // 0, so row 2 stays.
        _bed.PutSource("TotalPowerRank", """
            [{ "Id": 1, "ParentRank": 1, "SubRank": 1, "OpenDay": 0, "TotalPower": 1000 },
             { "Id": 2, "ParentRank": 1, "SubRank": 10, "OpenDay": 0, "TotalPower": 1500 },
             { "Id": 3, "ParentRank": 2, "SubRank": 0, "OpenDay": 0, "TotalPower": 2000 },
             { "Id": 4, "ParentRank": 1, "SubRank": 1, "OpenDay": 30, "TotalPower": 1200 }]
            """);

        var levels = _bed.Data.GetTotalPowerRankDataCells(10);

        Assert.Equal([4, 2], levels.Select(row => row.Id));
        // The list is built once with the day of the first call. Building it anew for day 40 would
        // bring back row 1 instead of row 4.
        Assert.Same(levels, _bed.Data.GetTotalPowerRankDataCells(40));
        Assert.Empty(_bed.Log.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// A row counts only if both columns match: in the first source rows 1 and 2 do, row 3 has
    /// another type and row 4 another group. A null source selects the sample tables.
    /// </summary>
    [Theory]
    [InlineData("""[{ "ID": 1, "Group": 1, "SignInType": 1 }, { "ID": 2, "Group": 1, "SignInType": 1 }, { "ID": 3, "Group": 1, "SignInType": 2 }, { "ID": 4, "Group": 2, "SignInType": 1 }]""", 2)]
    [InlineData("""[{ "ID": 3, "Group": 1, "SignInType": 2 }, { "ID": 4, "Group": 2, "SignInType": 1 }]""", 0)]
    [InlineData(null, 3)]
    public void The_first_top_up_sign_in_has_as_many_days_as_rows_of_group_1_and_type_1(string? source, int days)
    {
        if (source is null)
        {
            _bed.PutSampleTables();
        }
        else
        {
            _bed.PutSource("SignIn", source);
        }

        Assert.Equal(days, _bed.Data.GetFirstPayMaxDay());
    }

    [Fact]
    public void The_sample_robots_name_a_hero_avatar_a_job_an_ai_template_and_a_model_radius()
    {
        _bed.PutSampleTables();

        // Every reference of a robot must lead to a row, and each active skill needs a description
        // at level 1, the only level asked for here.
        foreach (long id in new[] { 90001L, 90002L })
        {
            var robot = _bed.Data.GetRobotDataCell(id)!;
            Assert.NotNull(_bed.Data.GetAvatarDataCell(robot.AvatarID));
            Assert.NotNull(_bed.Data.GetJobDataCell(robot.JobType));
            Assert.NotNull(_bed.Data.GetAITemplateDataCell(robot.Aiindex));
            Assert.All(robot.ActiveSkills!, skill => Assert.NotNull(_bed.Data.GetJobSkillDescDataCellBySkillIdAndLevel(skill, 1)));
            Assert.True(robot.ModelRadius > 0);
        }
    }

    [Theory]
    [InlineData(1001, 2, true)]
    [InlineData(1003, 2, false)]
    [InlineData(1004, 1, false)]
    public void Every_guild_position_has_a_title_with_its_powers(int position, int power, bool granted)
    {
        _bed.PutSampleTables();

        Assert.Equal(granted, _bed.Data.GetGuildTitleDataCell(position)!.Power!.Contains(power));
    }

    [Fact]
    public void The_world_hud_finds_a_title_for_each_of_its_five_event_buttons_and_the_chat_a_text_for_each_guild_event()
    {
        _bed.PutSampleTables();

        // A text without a translation key reads as empty, so the comparison with the empty string
        // catches a row that exists but has no title.
        Assert.All(Enumerable.Range(1, 5), kind => Assert.NotEqual(string.Empty, _bed.Data.GetRecyclePlayDataCell(kind)!.PlayName));
        Assert.All(Enumerable.Range(1, 10), id => Assert.Contains("{1}", _bed.Data.GetGuildEventDataCell(id)!.EventDec, StringComparison.Ordinal));
        Assert.Equal("战力排行", _bed.Data.GetRankCommonDataCell(1)!.RankName);
        Assert.Null(_bed.Data.GetRankCommonDataCell(8));
    }

    [Fact]
    public void The_rewards_of_the_sample_ladder_sign_in_and_recurring_plays_are_sample_items()
    {
        _bed.PutSampleTables();
        // The ladder has one reward per row while sign-in and plays have lists, so all are
        // flattened into one array of item ids. A null list would throw here rather than be
        // skipped.
        long[] items =
        [
            .. _bed.Data.M_TotalPowerRankData!.StaticTotalPowerRankDatas!.Values.Select(row => row!.Reward),
            .. _bed.Data.M_SignInData!.StaticSignInDatas!.Values.SelectMany(row => row!.Item!),
            .. _bed.Data.M_RecyclePlayData!.StaticRecyclePlayDatas!.Values.SelectMany(row => row!.AwardID!),
        ];

        Assert.All(items, item => Assert.NotNull(_bed.Data.GetItemDataCell(item)));
        // Placing a power also answers the row of its parent rank, so each ladder row needs a
        // matching RankRes row.
        Assert.All(_bed.Data.M_TotalPowerRankData!.StaticTotalPowerRankDatas!.Values, row => Assert.NotNull(_bed.Data.GetRankResDataCell(row!.ParentRank)));
    }
}
