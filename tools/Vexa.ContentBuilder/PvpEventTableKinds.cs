/*
 * Describes how the sources of the arena, ranking, guild, season and event tables become
 * documents. Each entry gives TableKind.Of a table class, a key type and a row class, with one
 * lambda that reads a row's key and another that hands the finished rows to the table object.
 * Nothing is parsed when the list is made: both lambdas wait until TableKind.Build is called with
 * a table's JSON. TableKinds joins this list with the others into its lookup by name, so a table
 * added here is found there without further registration, but its name must not occur in any of
 * the joined lists.
 */
using VexaProjectDef;

namespace Vexa.ContentBuilder;

/// <summary>
/// The arena, ranking, guild, season and event tables the builder can make documents of, each keyed by its first
/// column. ArenaBuy and ArenaIntense have no key column and no kind.
/// </summary>
internal static class PvpEventTableKinds
{
    /// <summary>
    /// The list is built once, when the class is initialised. An entry's name comes from its table
    /// class, so ArenaRankAwardData is found as "ArenaRankAward". The key column must be unique
    /// within a source: two ArenaRival rows with PlayerRank 5 make the build throw
    /// InvalidDataException, as rows are added one by one and the second is refused. Keys of
    /// different tables do not clash, since each build fills its own dictionary; SeasonAchieve and
    /// Achieve both use AchieveID. The key type must fit the dictionary the table's member takes,
    /// which is why RobotData is declared with long and RobotNameData with int.
    /// </summary>
    public static IReadOnlyList<TableKind> All { get; } =
    [
        TableKind.Of<ArenaRankAwardData, int, ArenaRankAwardDataCell>(row => row.ID, (table, rows) => table.StaticArenaRankAwardDatas = rows),
        TableKind.Of<ArenaRivalData, int, ArenaRivalDataCell>(row => row.PlayerRank, (table, rows) => table.StaticArenaRivalDatas = rows),
        TableKind.Of<ArenaRobotData, int, ArenaRobotDataCell>(row => row.Rank, (table, rows) => table.StaticArenaRobotDatas = rows),
        TableKind.Of<RobotData, long, RobotDataCell>(row => row.ID, (table, rows) => table.StaticRobotDatas = rows),
        TableKind.Of<RobotNameData, int, RobotNameDataCell>(row => row.ID, (table, rows) => table.StaticRobotNameDatas = rows),
        TableKind.Of<RankCommonData, int, RankCommonDataCell>(row => row.ID, (table, rows) => table.StaticRankCommonDatas = rows),
        TableKind.Of<RankResData, int, RankResDataCell>(row => row.ParentRank, (table, rows) => table.StaticRankResDatas = rows),
        TableKind.Of<RankRewardContentData, int, RankRewardContentDataCell>(row => row.ID, (table, rows) => table.StaticRankRewardContentDatas = rows),
        TableKind.Of<RankRewardGroupData, int, RankRewardGroupDataCell>(row => row.ID, (table, rows) => table.StaticRankRewardGroupDatas = rows),
        TableKind.Of<TotalPowerRankData, int, TotalPowerRankDataCell>(row => row.Id, (table, rows) => table.StaticTotalPowerRankDatas = rows),
        TableKind.Of<GuildActivData, int, GuildActivDataCell>(row => row.TaskEvent, (table, rows) => table.StaticGuildActivDatas = rows),
        TableKind.Of<GuildEventData, int, GuildEventDataCell>(row => row.EventID, (table, rows) => table.StaticGuildEventDatas = rows),
        TableKind.Of<GuildJumpData, int, GuildJumpDataCell>(row => row.ID, (table, rows) => table.StaticGuildJumpDatas = rows),
        TableKind.Of<GuildLabelData, int, GuildLabelDataCell>(row => row.LabelID, (table, rows) => table.StaticGuildLabelDatas = rows),
        TableKind.Of<GuildLevelData, int, GuildLevelDataCell>(row => row.GuildLevel, (table, rows) => table.StaticGuildLevelDatas = rows),
        TableKind.Of<GuildTitleData, int, GuildTitleDataCell>(row => row.TitleID, (table, rows) => table.StaticGuildTitleDatas = rows),
        TableKind.Of<PartyQAData, int, PartyQADataCell>(row => row.ID, (table, rows) => table.StaticPartyQADatas = rows),
        TableKind.Of<PartyTimeActData, long, PartyTimeActDataCell>(row => row.ID, (table, rows) => table.StaticPartyTimeActDatas = rows),
        TableKind.Of<PartyTimeGuildRewardData, int, PartyTimeGuildRewardDataCell>(row => row.Reward_need_num, (table, rows) => table.StaticPartyTimeGuildRewardDatas = rows),
        TableKind.Of<BPGradeData, int, BPGradeDataCell>(row => row.ID, (table, rows) => table.StaticBPGradeDatas = rows),
        TableKind.Of<BPSeasonData, int, BPSeasonDataCell>(row => row.ID, (table, rows) => table.StaticBPSeasonDatas = rows),
        TableKind.Of<BPTaskData, int, BPTaskDataCell>(row => row.TaskID, (table, rows) => table.StaticBPTaskDatas = rows),
        TableKind.Of<SeasonAchieveData, long, SeasonAchieveDataCell>(row => row.AchieveID, (table, rows) => table.StaticSeasonAchieveDatas = rows),
        TableKind.Of<AchieveData, int, AchieveDataCell>(row => row.AchieveID, (table, rows) => table.StaticAchieveDatas = rows),
        TableKind.Of<STDPointsData, int, STDPointsDataCell>(row => row.PointsNum, (table, rows) => table.StaticSTDPointsDatas = rows),
        TableKind.Of<STDTaskData, int, STDTaskDataCell>(row => row.TaskID, (table, rows) => table.StaticSTDTaskDatas = rows),
        TableKind.Of<SignInData, int, SignInDataCell>(row => row.ID, (table, rows) => table.StaticSignInDatas = rows),
        TableKind.Of<SignSeasonData, int, SignSeasonDataCell>(row => row.ID, (table, rows) => table.StaticSignSeasonDatas = rows),
        TableKind.Of<SignAccrueData, int, SignAccrueDataCell>(row => row.ID, (table, rows) => table.StaticSignAccrueDatas = rows),
        TableKind.Of<DailyPlayActivTaskData, int, DailyPlayActivTaskDataCell>(row => row.TaskEvent, (table, rows) => table.StaticDailyPlayActivTaskDatas = rows),
        TableKind.Of<DailyPlayActivRewardData, int, DailyPlayActivRewardDataCell>(row => row.NeedActiv, (table, rows) => table.StaticDailyPlayActivRewardDatas = rows),
        TableKind.Of<TimeRewardData, int, TimeRewardDataCell>(row => row.ID, (table, rows) => table.StaticTimeRewardDatas = rows),
        TableKind.Of<TimeRewardGroupData, int, TimeRewardGroupDataCell>(row => row.RewardGroup, (table, rows) => table.StaticTimeRewardGroupDatas = rows),
        TableKind.Of<RecyclePlayData, long, RecyclePlayDataCell>(row => row.ID, (table, rows) => table.StaticRecyclePlayDatas = rows),
    ];
}
