/*
 * Sends JSON rows for tables such as Job, Talent and CardPool through RoundTrip.Check, which
 * receives the case's test bed, the table name and the source text. The theory method holds no
 * assertion of its own, so a mismatch surfaces inside that helper. xUnit builds a new instance,
 * and with it a new bed, for each case and disposes it afterwards. The collection attribute keeps
 * these cases from running in parallel with other tests of the same collection.
 */
namespace Vexa.Client.Tests.Config.Characters;

/// <summary>One table of each kind of character, job, partner and growth table: source → builder → document → reader gives the same rows.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CharacterTableRoundTripTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The sources hold values that are easily lost on the way: an empty list beside a null one
    /// (BreakAward and BreakAwardNum), a null inside a list (AppearDialogue), 5000000000, which
    /// exceeds the 32-bit maximum of 2147483647 (UpStarItem and UseToken), and a second PowerPart
    /// row that leaves out _PartDesc and PartIcon.
    /// </summary>
    [Theory]
    [InlineData("Job", """[{ "ID": 101, "_Name": "Job_Name_101", "TransLevel": 0, "BaseJob": 101, "TransferJob": [102], "DashJobSkills": 0, "AttackJobSkill": 1001, "BornJobSkills": [1002], "TransferJobSkills": [], "UltimateJobSkills": 1003, "PassiveSkills": null, "Sex": 1, "AvatarID": 1011, "HighAvatarID": 1012, "ModelRadius": 40, "TransferTask": 0, "AttrID": [1], "AttrValue": [100], "JobIcon": "job_warrior", "_TransferDesc": "Job_TransferDesc_101", "_Spectral1": null, "Spectral2": "s2" }]""")]
    [InlineData("AdvGradeExp", """[{ "ID": 1, "_AdvClass": "AdvGradeExp_Class_1", "AdvOrder": 1, "Exp": 100, "AwardItem": [1], "AwardNum": [100], "Power": 20, "IfBreak": true, "BreakConditionGroupID": -1, "BreakAward": [], "BreakAwardNum": null }]""")]
    [InlineData("Talent", """[{ "ID": 10011, "TalentType": 1, "Name": "Basic Attack", "BelongSkill": 1001, "BattleActive": [1001], "BattlePassive": [], "IsDependPadding": true, "LimitLv": 1, "_TalentLabel": null, "_TalentName": "Talent_Name_10011", "TalentIcon": "talent_10011", "_TalentDesc": "Talent_Desc_10011" }]""")]
    [InlineData("Partner", """[{ "Id": 70001, "_Name": "Partner_Name_70001", "AvatarID": 5001, "Quality": 3, "Nature": 1, "Star": 1, "QualificationID": 1, "QualificationsExpendID": 1, "UpStarItem": 5000000000, "GuidUseSkiOp": true, "RebornTime": 15000, "ModelAnima": "show_01", "AppearAnima": "appear_01", "AppearDialogue": ["hello", null], "_GachaSlogen": "Partner_GachaSlogen_70001" }]""")]
    [InlineData("ParSkill", """[{ "Id": 1, "Par": 70001, "Star": 1, "SelfSkill": [7001], "ParSkill": 7002, "SelfSkillLV": [1], "ParSkillLV": 1, "ParPassive": [], "SelfPassive": null, "_Desc": "ParSkill_Desc_1" }]""")]
    [InlineData("CardPool", """[{ "ID": 1, "CardPoolType": 1, "UseToken": 5000000000, "UseProbGroup": 1, "_CardPoolName": "CardPool_Name_1", "_CardPoolDesc": null, "SSRGroup": 4, "EnterPicKV": "kv_1", "SaleRaito": 90, "AssociateTokenNum": 10 }]""")]
    [InlineData("PowerPart", """[{ "ID": 100, "_PartName": "PowerPart_Name_100", "FromPart": 0, "_PartDesc": "PowerPart_Desc_100", "SystemJump": 0, "PartIcon": "power_role" }, { "ID": 101, "_PartName": "PowerPart_Name_101", "FromPart": 100, "SystemJump": 3 }]""")]
    public void A_built_source_reads_back_as_the_same_rows(string table, string source) => RoundTrip.Check(_bed, table, source);
}
