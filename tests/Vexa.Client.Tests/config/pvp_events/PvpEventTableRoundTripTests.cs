/*
 * Sends one JSON source per kind of table through RoundTrip.Check, which receives the test's own
 * ConfigBed, the table name and the source. The cases complement the hand-written documents: here
 * the source is the starting point, and the rows must come back unchanged. To cover another table,
 * add a case whose property names match its columns, with the underscore for language-key columns
 * such as _Name.
 */
namespace Vexa.Client.Tests.Config.PvpEvents;

/// <summary>One table of each kind of arena, ranking, guild, season and event table: source → builder → document → reader gives the same rows.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PvpEventTableRoundTripTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The values are picked for what a trip could lose: null beside an empty list (PassiveSkills
    /// and PassiveSkillsLv), a null within a list (Paramas), a null language key (_Option3), an
    /// empty text (Scene), a negative number (GroupID) and numbers beyond 32 bits, both as a key
    /// and inside a list (GoalParam).
    /// </summary>
    [Theory]
    [InlineData("Robot", """[{ "ID": 5000000000, "_Name": "Robot_Name_1", "AttrBase": 1, "JobType": 101, "StartSkill": 1001, "ActiveSkills": [1001, 1002], "ActiveSkillsLv": [1, 2], "PassiveSkills": null, "PassiveSkillsLv": [], "IsSleep": true, "AIType": 1, "Aiindex": 2, "AvatarID": 1011, "ModelRadius": 150, "GroupID": -3 }]""")]
    [InlineData("RobotName", """[{ "ID": 1, "Name": "Ayla", "Group": 2 }, { "ID": 2, "Name": null, "Group": 2 }]""")]
    [InlineData("RankCommon", """[{ "ID": 7, "RankShowType": 1, "RankDataType": 2, "RanktypeParam": 3, "_RankName": "RankCommon_RankName_7", "RefreshType": 4, "RefreshParam": 5, "PreciseRank": 100, "RoughRank": 1000, "SystemOpen": 6, "IntroID": 8 }]""")]
    [InlineData("TotalPowerRank", """[{ "Id": 1, "ParentRank": 1, "SubRank": 1, "OpenDay": 0, "TotalPower": 6000000000, "Reward": 60001, "RewardNum": 1 }]""")]
    [InlineData("GuildJump", """[{ "ID": 1, "_SystemName": "GuildJump_Name_1", "_Systemdesc": "GuildJump_Desc_1", "_SystemOpenDesc": null, "SystemICON": "guild_shop", "SystemJump": 12 }]""")]
    [InlineData("PartyQA", """[{ "ID": 1, "Qtype": 2, "_Qcontent": "PartyQA_Q_1", "_Option1": "PartyQA_O_1", "_Option2": "PartyQA_O_2", "_Option3": null, "_Option4": "PartyQA_O_4", "JoinReward": [1], "JoinRewardNum": [10], "TrueReward": [], "TrueRewardNum": null }]""")]
    [InlineData("SeasonAchieve", """[{ "AchieveID": 3000000000, "AchieveType": 1, "SubType": 2, "_AchieveTitle": "SeasonAchieve_Title_1", "_AchieveDec": "SeasonAchieve_Dec_1", "TargetNum": 10, "Paramas": ["a", null], "AchieveAward": 5, "RewardID": [1], "RewardNum": [2] }]""")]
    [InlineData("Achieve", """[{ "AchieveID": 1, "GoalParam": [5000000000], "Goal": 3, "IsShow": true, "ByActTimeOpen": 1 }]""")]
    [InlineData("RecyclePlay", """[{ "ID": 1, "_PlayName": "RecyclePlay_PlayName_1", "_PlayDesc": null, "IntroId": 3, "AwardID": [1, 2], "EntryPic": "entry", "KV": null, "CalendarSPic": "cal", "Scene": "", "DateList": ["01-01-26"], "LoopType": 1, "LoopParam": [1, 3], "TimeList": null, "MinuteNum": 30, "GameType": 1, "GameID": 4 }]""")]
    [InlineData("DailyPlayActivTask", """[{ "TaskEvent": 1, "Sort": 2, "MaxCompProgress": 3, "OnceGetActiv": 4, "_ShowText": "DailyPlayActivTask_ShowText_1", "SystemJump": 5 }]""")]
    public void A_built_source_reads_back_as_the_same_rows(string table, string source) => RoundTrip.Check(_bed, table, source);
}
