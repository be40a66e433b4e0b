/*
 * Runs a JSON source of one row through the builder and the document reader by way of
 * RoundTrip.Check, which is handed the bed, the table name and the source. It guards the agreement
 * between the two sides: columns are stored by position, so a builder and a reader that differ in
 * order or type would give other rows. Exact bytes and broken documents are covered by the
 * document tests.
 */
namespace Vexa.Client.Tests.Config.Instances;

/// <summary>One table of each kind of instance, level, boss and guild PvE table: source → builder → document → reader gives the same rows.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class InstanceTableRoundTripTests : IDisposable
{
    /// <summary>
    /// Made anew for each source and disposed after it, so the table put in by one case can't
    /// answer for another.
    /// </summary>
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The sources include values that are easily lost on the way: 5000000000 in long columns and
    /// as the key of GNActivBoss, the negative ExtraDropValue -2, null texts and lists, and a null
    /// inside the Paramas list. The SecretCopy source leaves out many columns, such as Elite and
    /// RewardID, so defaults have to survive as well. Most numbers and switches differ from the
    /// default, because a column dropped on both sides would otherwise go unseen. When a table
    /// gains a column, give it a value other than the default here.
    /// </summary>
    [Theory]
    [InlineData("TowerLevel", """[{ "ID": 16001, "_LevelName": "TowerLevel_LevelName_16001", "SubType": "PersonTower", "BaseID": 1, "LevelCollider": "col_a", "LevelType": 1, "LevelNumber": 2, "IsKeepState": true, "IsBattle": false, "LimitTime": 300, "BehaviorTree": 4, "CommonConditionTid": 5, "CommonCostTid": 6, "CommonCountTid": 7, "ReviveTid": 2, "RewardTid": 8, "AutoBattle": true, "EnterCleanCD": false, "ExitCleanCD": true, "IsHidePartner": false, "IsHideOtherPlayer": true, "IsCameraRotate": true }]""")]
    [InlineData("MirrorLevel", """[{ "ID": 13001, "_LevelName": "MirrorLevel_LevelName_13001", "SubType": "Mirror", "BaseID": 1, "LevelPage": "page", "LevelCollider": null, "ReviveTid": 1, "AutoBattle": true, "IsShowEffect": true }]""")]
    [InlineData("EctypeTarget", """[{ "Id": 101, "GoalId": 101, "ChapterType": 1, "GoalType": 1, "_Title": "EctypeTarget_Title_101", "_Desc": "EctypeTarget_Desc_101", "Param": 5000000000, "Spid": 1, "MaxNum": 5, "Road": true, "TargetGroup": 7, "EnterCleanCD": false, "ExitCleanCD": true }]""")]
    [InlineData("WeeklyCopy", """[{ "ID": 1, "_Name": "WeeklyCopy_Name_1", "_Decs": null, "BG": "bg", "EntranceBG": "entrance", "ModelID": 5000000000, "ModelPos": "0,0,0", "ModelRot": "0,180,0", "ModelScale": "1" }]""")]
    [InlineData("TeamDailyCopy", """[{ "ID": 1, "UnlockLevel": 10, "AdvGrade": 1, "_AreaName": "TeamDailyCopy_Area_1", "EntryMapID": 15001, "BOSSGroupID": 1, "RuleGroupID": 2, "CommonAward": 3, "CommonAwardsShow": [1, 2], "FirstSpecialReward": 4, "ExtraAward": 5, "ExtraMonster": 30003, "BackGroud": "bg", "Fight": 900, "_Desc": "TeamDailyCopy_Desc_1", "PlayID": 6 }]""")]
    [InlineData("SercretDailyTask", """[{ "ID": 1, "TaskGroup": 5000000000, "Level": 2, "_TaskDes": "SercretDailyTask_Des_1", "Type": 3, "Paramas": ["30001", null], "TaskReward": [1], "TaskRewardNum": null }]""")]
    [InlineData("SecretCopy", """[{ "Floor": 1, "TicketID": 50002, "Maps": [12001], "RecommendAbility": 1000, "Lackey": [30001], "BOSS": [30003], "RewardMonWeight": null, "FirstAwardNum": [1] }]""")]
    [InlineData("TreasureWeight", """[{ "ID": 1, "LevelLimit": 10, "TreasureType": 1, "ResultType": 2, "Weight": 50, "CopyGroup": 3, "MonGroup": [30001], "AwardDrop": 5000000000, "ExtraDropType": 1, "ExtraDropValue": -2 }]""")]
    [InlineData("GNActivPassive", """[{ "ID": 1, "PassiveID": 8001, "PassiveType": 1, "Weight": 10, "_PassiveName": "GNActivPassive_Name_1", "_PassiveDesc": "GNActivPassive_Desc_1", "PassiveNum": "10%", "PassiveIcon": "icon", "PassiveBigIcon": null }]""")]
    [InlineData("GNActivBoss", """[{ "ID": 5000000000, "LevelID": 18001, "Schedule": [1, 2], "BOSSName": 3, "AvatarID": 3003 }]""")]
    [InlineData("FieldBoss", """[{ "ID": 1, "OpeningDays": 2, "ControID": 3, "SpawnID": 4, "BOSSLevel": 30, "CreateNum": 1, "Map": 10001, "MonID": 30003, "BoxDamage": 5000000000, "BoxAwards": 1, "KnockoutAwards": 2, "AwardsShow": [1], "AwardsShowNum": [5], "BOSSBackDrop": "bd", "BOSSCard": null, "BOSSHead": "head", "ModelPos": "0,0,0", "ModelRot": "0,0,0", "ModelScale": "1", "ModelAnima": "idle", "_BOSSDec": "FieldBoss_Dec_1" }]""")]
    [InlineData("GVEBossSelect", """[{ "Id": 1, "PlayMode": 1, "UseBoss": 5000000000, "BossType": 2, "Num": 1 }]""")]
    [InlineData("GVEMonRefresh", """[{ "Id": 1, "PlayMode": 1, "Maps": [10001], "Lackey": [30001], "Elite": null, "LackeyScore": 1, "EliteScore": 5, "BossScore": 20 }]""")]
    public void A_built_source_reads_back_as_the_same_rows(string table, string source) => RoundTrip.Check(_bed, table, source);
}
