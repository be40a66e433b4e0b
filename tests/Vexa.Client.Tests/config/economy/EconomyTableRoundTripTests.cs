/*
 * Runs JSON sources of item, equipment and economy tables through RoundTrip.Check, one table per
 * case. The helper gets the case's own ConfigBed and does the comparing, so a new table needs only
 * another data line here. Since the bed belongs to the instance and xUnit creates one instance per
 * case, no table carries over from one case to the next.
 */
namespace Vexa.Client.Tests.Config.Economy;

/// <summary>One table of each kind of item, equipment and economy table: source → builder → document → reader gives the same rows.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class EconomyTableRoundTripTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Wide numbers such as GuildAuctionPrice 5000000000, Power2 3000000000 and Num 3000000000 pass
    /// the 32-bit maximum of 2147483647, so narrowing those columns would fail here. AmuletPoint
    /// sets an empty ItemCost beside a null ExtraCost, which must stay distinct, and DropShow
    /// carries both false and true. Columns left out of a source, as in Item, have to come back as
    /// their defaults.
    /// </summary>
    [Theory]
    [InlineData("Item", """[{ "Id": 50001, "Dealid": 950001, "ItemType": 3, "SubType": 3, "Quality": 2, "_Name": "Item_Name_50001", "_Desc": "Item_Desc_50001", "Icon": "UI/Icons/Item/potion_red", "SpaceId": 1, "CanOverlay": true, "CanUse": true, "UseID": 1, "Source": [1, 2], "BackItem": 0, "UseJump": [], "GuildAuctionPrice": 5000000000, "IsTradable": true, "LowerLimit": 1 }]""")]
    [InlineData("AmuletPoint", """[{ "Id": 1, "AmuletLevel": 1, "AmuletQuality": 2, "Point": 9, "SuccessRate": 8000, "MoneyCost": [1, 500], "ItemCost": [], "ExtraCost": null, "BackItem": 50001 }]""")]
    [InlineData("HeraldryEquip", """[{ "Id": 70001, "HeraldryLevel": 1, "AmuletType": 2, "BaseAttrId": [1], "BaseAttrVal": [30], "ResonanceSlot": 2, "ResonanceAttrID": [2], "ResonanceAttrVal": [5], "Power1": 40, "Power2": 3000000000 }]""")]
    [InlineData("EquipSub", """[{ "Id": 1, "_Name": "EquipSub_Name_1", "ShowType": 1, "AttType": 2, "Value": 30, "Group": 1, "Exclusive": [2], "NatureId": 3, "Quality": [1, 2], "Num": [1], "Power": [10, 20, 40], "Curve": 1, "Arise": 1, "Lock": 0, "Blacklist": 0, "Mark": 1 }]""")]
    [InlineData("Etch", """[{ "EtchID": 1, "ItemID": [50001], "BattleSkillID": 1002, "_EtchName": "Etch_Name_1", "_EtchDec": "Etch_Dec_1", "EtchIcon": "etch_1", "UnlockCondition": 3 }]""")]
    [InlineData("StarExpend", """[{ "Id": 1, "Quality": 3, "Star": 2, "Nature": [1], "Value": [5], "StarUp": 1, "Item_num": 20, "Power": 110 }]""")]
    [InlineData("DropShow", """[{ "ID": 1, "IndexID": 1, "ItemID": 1, "Num": 200, "CanSell": false }, { "ID": 2, "IndexID": 1, "ItemID": 50001, "Num": 2, "CanSell": true }]""")]
    [InlineData("CurrencyCfg", """[{ "Id": 1, "SysOpen": 0, "IsShowAllCurrency": true, "AllCurrencySort": 1, "IsShowDrop": true }]""")]
    [InlineData("DonateOrderList", """[{ "ID": 1, "DiffcultyGroup": 1, "Item": 50001, "ItemSet": 0, "Num": 3000000000, "Weight": 10, "AdvantureLvLimit": 1, "_NPCname": "Npc_Name_20001", "Spine_id": "elder", "_ForceName": "Faction_Name_3", "ForceIcon": "force_3", "_Text": "DonateOrderList_Text_1", "LvLimit": 10 }]""")]
    public void A_built_source_reads_back_as_the_same_rows(string table, string source) => RoundTrip.Check(_bed, table, source);
}
