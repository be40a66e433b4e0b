/*
 * Runs JSON rows of six tables through RoundTrip.Check, which gets the bed, the table name and the
 * source text. Each case fills many columns of its table, so a column that the writing and the
 * reading side place differently shows up as a changed value. Any new case needs the table name
 * and source rows that use the column names of its cell.
 */
namespace Vexa.Client.Tests.Config.World;

/// <summary>One table of each kind of world table: source → builder → document → configuration service gives the same rows.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldTableRoundTripTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Some values are there for their edge cases. The second Npc row has nothing but an ID,
    /// 6,000,000,000, which is too large even for an unsigned 32-bit number and leaves the other
    /// columns unset. CreatedBETime in Interact is also beyond 32 bits, and null stands beside
    /// empty lists in Npc to cover both forms.
    /// </summary>
    [Theory]
    [InlineData("SceneMap", """[{ "ID": 10001, "_SceneName": "SceneMap_Name_10001", "BaseID": 1, "LevelPage": "page", "SceneType": 1, "SceneLimit": [1, 2], "ReviveTid": 3, "EnterTip": "tip", "OpenRoleLv": 1, "OpenComTask": 0, "IsHidePartner": false, "IsHideOtherPlayer": true, "IsCameraRotate": true, "IsCameraTeleport": false }]""")]
    [InlineData("Npc", """[{ "ID": 20001, "_Name": "Npc_Name_20001", "_Title": "Npc_Title_20001", "TriggerRange": 350, "NpcType": 1, "IsInteractive": true, "AvatarID": 2001, "StartIdle": "idle_01", "MapLogo": "Icon_Npc_Elder", "Dialog": [1], "DialogGroup": null, "CommonCondition": [], "CommonEffect": [], "ShowType": 0, "ShowCondition": 0, "WalkSpeed": 120, "IsShow": true, "StartShader": 0, "IsVeer": 1 }, { "ID": 6000000000 }]""")]
    [InlineData("Interact", """[{ "ID": 40001, "AvatarID": 4001, "MineID": 0, "_ModelName": "Interact_ModelName_40001", "_ModeltalkeName": "Interact_ModelName_40001", "_Title": null, "ObjectType": 2, "IsShowTask": true, "TriggerRange": 250, "InterTime": 3000, "CanBreak": true, "CostID": 0, "DelayTime": 2000, "ModelScaling": 100, "EffectAddress": "fx/interact/chest_glow", "Action": "open_chest", "AssetIndex": 1, "DefaultIdle": "chest_idle", "IsAutoInter": 0, "IsShowbar": true, "_InterContent": "Interact_InterContent_40001", "ShowType": 0, "IsShow": true, "CreatedBETime": 1700000000000 }]""")]
    [InlineData("LifeSkillMine", """[{ "ID": 501, "_Name": "LifeSkillMine_Name_501", "BasicOutput": 50001, "BasicOutputNum": 2, "RareOutputProb": 1500, "RareOutput": [50002], "RareOutputNum": [1], "Level": 3, "EnergyCost": 5, "SkillID": 101, "PersonReserve": 5, "RebornInterval": 300 }]""")]
    [InlineData("CommonDialog", """[{ "Id": 1, "Dialog_type": 1, "Next_dialog_id": [2], "Select_condition": [], "Spine_id": "elder", "_Name": "CommonDialog_Name_1", "_Dialog_desc": "CommonDialog_Desc_1", "_Dialog_option": null, "Show_time": 2500, "Common_effect": [] }]""")]
    [InlineData("TaskReward", """[{ "TaskID": 268500993, "RewardHid": [2, 10], "RewardHid_job": 0, "Reward": [1, 500, 50001, 3], "RewardMark": [0, 50001], "_Tips": "TaskReward_Tips_268500993" }]""")]
    public void A_built_source_reads_back_as_the_same_rows(string table, string source) => RoundTrip.Check(_bed, table, source);
}
