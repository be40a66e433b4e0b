/*
 * Sends sample rows of six battle tables from JSON source to document and back through the
 * configuration service. The single theory hands its bed, the table name and the source to
 * RoundTrip.Check, which does the work and the comparison. A further table is covered by adding a
 * line with its name and a JSON array of rows.
 */
namespace Vexa.Client.Tests.Config.Battle;

/// <summary>One table of each kind of battle table: source → builder → document → configuration service gives the same rows.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BattleTableRoundTripTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The samples mix filled rows with edge values. SkillPosSet has an explicit null list, the
    /// second Monster row has nothing but an ID beyond 32 bits, Avatar has a count of -1 and a null
    /// text, and FactionRelation has an empty list.
    /// </summary>
    [Theory]
    [InlineData("SkillPosSet", """[{ "ID": 2, "SkillType": 1, "Sort": 3, "SkillPos": [-220, 140, 0], "Scale": 120, "KeyCode": "J", "SkillBg": "skill_bg_attack" }, { "ID": 1, "SkillType": 5, "SkillPos": null }]""")]
    [InlineData("Monster", """[{ "ID": 30003, "_Appellation": "Monster_Appellation_30003", "_Name": "Monster_Name_30003", "FactionID": 2, "MonType": 3, "ActiveSkills": [1001, 1003], "ActiveSkillsLv": [2, 1], "IsSleep": true, "Aiindex": 2, "AvatarID": 3003, "ModelRadius": 150 }, { "ID": 5000000000 }]""")]
    [InlineData("Avatar", """[{ "AvatarID": 1011, "Desc": "warrior", "ModelId": 1011, "HighModelId": 1012, "BaseAnims": 1011, "StandRandTime": [3000, 5000], "StandProbability": 10000, "StandCount": -1, "HeadID": 1011, "TurnAroundSpeed": 720, "CollierRadius": 40, "ModelScaling": 80, "ModelPosOffset": [0, 0, 10], "ModelRotOffset": 90, "AnimsPath": "Assets/Res/Anims/Warrior", "EffectsPath": "fx/warrior", "SoundBank": null }]""")]
    [InlineData("FactionRelation", """[{ "ID": 2, "FriendlyFaction": [2], "NeutralFaction": [], "OpposingFaction": [1, 3], "_FactionName": "Faction_Name_2" }]""")]
    [InlineData("AITemplate", """[{ "Id": 1, "BestAttackRange": 200, "IsLookAtTarget": true, "DumbTime": [1000], "ScanEnemyRange": 500, "IsKite": true, "FlashRange": 30, "OwnStates": [1, 2] }]""")]
    [InlineData("DamageText", """[{ "ID": 1, "UpperColor": "#ffffff", "LowerColor": "#ffd24a", "Outline": "#000000", "ColorIndex": 2, "TextIndex": 13, "FontSize": 28, "DisplayArea": 1, "ActionType": 3 }]""")]
    public void A_built_source_reads_back_as_the_same_rows(string table, string source) => RoundTrip.Check(_bed, table, source);
}
