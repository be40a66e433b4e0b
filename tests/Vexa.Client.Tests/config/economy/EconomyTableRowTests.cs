/*
 * Decodes one hand-written row at a time and compares chosen columns, printed as text, with an
 * expected line. The bytes go from Documents.Rows straight to TableDocuments.Read, so the bed's
 * own tables serve only the language lookups behind columns such as NPCname and Condition_desc. A
 * second theory leaves documents aside and uses reflection to drive the readers of columns that
 * keep numbers as text. Both theories get a new instance per case, so neither loaded texts nor
 * parsed numbers carry over.
 */
using Vexa.ContentBuilder;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config.Economy;

/// <summary>
/// How single rows of the amulet, heraldry, equipment, etching, star-up, drop, shop and donation tables decode:
/// short rows keep their defaults, long rows skip what lies beyond the last column, nil lists stay nil, and a
/// number too wide for its column spoils the document.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class EconomyTableRowTests : IDisposable
{
    /// <summary>
    /// 2 to the 40th, printed as 1099511627776 in the expected texts. It serves both as a key and
    /// as a column value, and shows for each of them whether 64 bits are read.
    /// </summary>
    private const long Wide = 1L << 40;
    /// <summary>
    /// Just past the signed 32-bit maximum of 2147483647 but still within the unsigned one, so it
    /// separates int columns from long ones by a narrower margin than Wide does.
    /// </summary>
    private const long AboveInt = 3_000_000_000L;
    private readonly ConfigBed _bed = new();

    /// <summary>
    /// The field initializer has already made the bed when this body runs. Only two keys get a
    /// text, so a lookup of Goods_Cond_Untranslated finds nothing and its name reads as empty,
    /// while the raw key column still shows the key.
    /// </summary>
    public EconomyTableRowTests() =>
        _bed.Data.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>([new("Goods_Cond_1", "等级达到10"), new("Npc_Name_1", "铁匠")]);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Each entry gives the table, the document key, the row's elements, the columns to print and
    /// the expected text. Key and row are independent: with a Wide key before [1], "no table" shows
    /// that the key itself is too narrow, while AmuletEquip accepts that key and fails on Wide at
    /// index 1. ExternalPay shows the same inside lists: 3000000000 is fine in ItemID and spoils
    /// the document in ItemNum. For DropIndex the seventh element is skipped whether it is a map or
    /// an array, so skipping must consume a whole nested value.
    /// </summary>
    public static TheoryData<string, long, object?[]?, string, string> Rows => new()
    {
        { "AmuletPoint", 3, [3, 1, 2, 9], "Id AmuletLevel AmuletQuality Point SuccessRate BackItem MoneyCost ItemCost ExtraCost", "3: Id=3 AmuletLevel=1 AmuletQuality=2 Point=9 SuccessRate=0 BackItem=0 MoneyCost=[] ItemCost=[] ExtraCost=[]" },
        { "AmuletEquipLevel", 1, [1, 1, 1, 1, 2, 0, new[] { 3 }, null], "HeraldryType MoneyCost ItemCost", "1: HeraldryType=[3] MoneyCost=nil ItemCost=[]" },
        { "AmuletEquip", Wide, [Wide, 1, 2, 3, 4, new[] { 5 }], "Id AmuletType SubQuality QualityType Weight", "1099511627776: Id=1099511627776 AmuletType=1 SubQuality=4 QualityType=[5] Weight=[]" },
        { "AmuletEquip", 1, [1, Wide], "Id", "no table" },
        { "AmuletEquipEffect", Wide, [1], "Id", "no table" },
        { "AmuletEquipLevel", Wide, [1], "Id", "no table" },
        { "AmuletExtract", Wide, [1], "Id", "no table" },
        { "AmuletPoint", Wide, [1], "Id", "no table" },
        { "AmuletEquipEffect", 1, [1, 2, 3, 4, new[] { 5 }, new Dictionary<int, int> { [6] = 7 }], "Id SubQuality QualityType WarSkillId", "1: Id=1 SubQuality=2 QualityType=3 WarSkillId=4" },
        { "HeraldryGrow", 3, [3, 2, 5], "GrowLv NeedLv1 NeedNum1 NeedLv2 NeedNum2 NeedLv3 NeedNum3", "3: GrowLv=3 NeedLv1=2 NeedNum1=5 NeedLv2=0 NeedNum2=0 NeedLv3=0 NeedNum3=0" },
        { "HeraldryGrow", 1, [1, 1, Wide, 2, Wide, 3, Wide], "NeedNum1 NeedNum2 NeedNum3", "1: NeedNum1=1099511627776 NeedNum2=1099511627776 NeedNum3=1099511627776" },
        { "HeraldryGrow", Wide, [1], "GrowLv", "no table" },
        { "HeraldryEquip", 1, [1, 1, 2, null], "BaseAttrId BaseAttrVal ResonanceAttrID ResonanceAttrVal ResonanceSlot Power1 Power2", "1: BaseAttrId=nil BaseAttrVal=[] ResonanceAttrID=[] ResonanceAttrVal=[] ResonanceSlot=0 Power1=0 Power2=0" },
        { "HeraldryEquip", Wide, [Wide, 1, 2, new[] { 3 }, new[] { 4 }, 5, new[] { 6 }, new[] { 7 }, Wide, Wide, "extra", new[] { 8 }], "Id HeraldryLevel ResonanceSlot ResonanceAttrVal Power1 Power2", "1099511627776: Id=1099511627776 HeraldryLevel=1 ResonanceSlot=5 ResonanceAttrVal=[7] Power1=1099511627776 Power2=1099511627776" },
        { "HeraldryEquip", 1, [1, Wide], "Id", "no table" },
        { "EquipSub", 1, [1, "EquipSub_Name_1", 2, 3, 4, 5, new[] { 6 }, 7, new[] { 8 }, new[] { 9 }, new[] { 10L, 20L }, 11, 12, 13, 14, 15, "extra", new[] { 16 }], "Id ShowType Group Exclusive Power Curve Mark", "1: Id=1 ShowType=2 Group=5 Exclusive=[6] Power=[10,20] Curve=11 Mark=15" },
        { "EquipSub", 1, [1, null], "_Name Name Quality", "1: _Name=nil Name= Quality=[]" },
        { "Etch", 1, [1, new[] { 50001L }, 1002], "ItemID BattleSkillID EtchName EtchDec EtchIcon UnlockCondition", "1: ItemID=[50001] BattleSkillID=1002 EtchName= EtchDec= EtchIcon=nil UnlockCondition=0" },
        { "EtchUP", 1, [1, 2, 3, 4], "Stage ItemCost ItemCostType BattleSkillIPoint EtchQuality", "1: Stage=2 ItemCost=3 ItemCostType=4 BattleSkillIPoint=0 EtchQuality=0" },
        { "EtchUP", 1, [1, 2, 3, 4, 5, 6, new[] { 7 }, "extra"], "Stage ItemCost ItemCostType BattleSkillIPoint EtchQuality", "1: Stage=2 ItemCost=3 ItemCostType=4 BattleSkillIPoint=5 EtchQuality=6" },
        { "StarExpend", 1, [1, 2, 3, new[] { 4 }, new[] { 5 }, 6], "Quality Star Nature Value StarUp Item_num Power", "1: Quality=2 Star=3 Nature=[4] Value=[5] StarUp=6 Item_num=0 Power=0" },
        { "Value", 1, [1, 2, 3, 4, 5], "ID NewWeight RefactWeight NewSubWeight", "1: ID=1 NewWeight=2 RefactWeight=3 NewSubWeight=4" },
        { "Boxes", 5, [5, 100, 2], "Id FixAward FixChoice FixChoiceCount RandAward", "5: Id=5 FixAward=100 FixChoice=2 FixChoiceCount=0 RandAward=0" },
        { "DropIndex", 1, [1, 2, 3, 4, 5, new[] { 6L }, new Dictionary<int, int> { [7] = 8 }], "IndexID NumMin NumMax Weight ItemIDs", "1: IndexID=2 NumMin=3 NumMax=4 Weight=5 ItemIDs=[6]" },
        { "DropIndex", 1, [1, 2, 3, 4, 5, new[] { 6L }, new[] { 7, 8 }], "Weight ItemIDs", "1: Weight=5 ItemIDs=[6]" },
        { "RandAward", 1, [1, 2, 3, 4, 5, null], "Weight ItemIDs", "1: Weight=5 ItemIDs=nil" },
        { "RandAward", 1, [1, 2, 3, 4, 5], "Weight ItemIDs", "1: Weight=5 ItemIDs=[]" },
        { "Boxes", Wide, [Wide, Wide, 0, 0, Wide], "Id FixAward RandAward", "1099511627776: Id=1099511627776 FixAward=1099511627776 RandAward=1099511627776" },
        { "Drops", Wide, [Wide, Wide, 1, Wide], "ID DropID IndexID", "1099511627776: ID=1099511627776 DropID=1099511627776 IndexID=1099511627776" },
        { "FixAward", Wide, [Wide, Wide], "ID AwardID", "1099511627776: ID=1099511627776 AwardID=1099511627776" },
        { "RandAward", Wide, [Wide, Wide], "ID IndexID", "1099511627776: ID=1099511627776 IndexID=1099511627776" },
        { "RewardJob", Wide, [Wide, Wide], "ID AwardID", "1099511627776: ID=1099511627776 AwardID=1099511627776" },
        { "DropIndex", Wide, [1], "ID", "no table" },
        { "DropShow", Wide, [1], "ID", "no table" },
        { "Mondrop", Wide, [1], "ID", "no table" },
        { "Reward", Wide, [1], "ID", "no table" },
        { "DropDisplay", Wide, [1], "ID", "no table" },
        { "Boxes", 1, [1, 1, Wide], "Id", "no table" },
        { "Goods", 1, [1, 2, 3, 4, new[] { 5 }, "Goods_Cond_1", new[] { 6L }, 7, 8, 9, 10, 11, 12, 13, 14, new[] { 15 }], "_Condition_desc Condition_desc Price DeleteCondition", "1: _Condition_desc=Goods_Cond_1 Condition_desc=等级达到10 Price=[6] DeleteCondition=[15]" },
        { "Goods", 1, [1, 2, 3, 4, new[] { 5 }, "Goods_Cond_Untranslated", new[] { 6L }, 7, 8, 9, 10, 11, 12, 13, 14, new[] { 15 }], "_Condition_desc Condition_desc", "1: _Condition_desc=Goods_Cond_Untranslated Condition_desc=" },
        { "Goods", 1, [1, 2, 3, 4, new[] { 5 }], "Condition Price DeleteCondition _Condition_desc Condition_desc", "1: Condition=[5] Price=[] DeleteCondition=[] _Condition_desc=nil Condition_desc=" },
        { "Shop", 1, [1, 2, "Shop_Name_1", "shop_icon", null], "Shop_icon Sub_shopid Currency Dialog_id", "1: Shop_icon=shop_icon Sub_shopid=nil Currency=[] Dialog_id=[]" },
        { "CurrencyCfg", 1, [1, 0, false, 0, 0], "IsShowDrop", "no table" },
        { "CurrencyCfg", 1, [1, 0, true, 0, false], "IsShowAllCurrency IsShowDrop", "1: IsShowAllCurrency=True IsShowDrop=False" },
        { "ExternalPay", 1, [1, 1, 600, new[] { AboveInt }, new[] { 1 }], "ItemID ItemNum", "1: ItemID=[3000000000] ItemNum=[1]" },
        { "ExternalPay", 1, [1, 1, 600, new[] { 1L }, new[] { AboveInt }], "ItemID", "no table" },
        { "DonateOrderList", 1, [1, 1, 50001, 0, 3, 10, 1], "Item Num _NPCname Spine_id _ForceName ForceIcon _Text NPCname ForceName Text LvLimit", "1: Item=50001 Num=3 _NPCname=nil Spine_id=nil _ForceName=nil ForceIcon=nil _Text=nil NPCname= ForceName= Text= LvLimit=0" },
        { "DonateOrderList", 1, [1, 1, 50001, 0, AboveInt, 10, 1, "Npc_Name_1"], "Num NPCname", "1: Num=3000000000 NPCname=铁匠" },
        { "DonateOrderList", 1, [1, 1, 50001, AboveInt, 3], "ItemSet", "no table" },
        { "DonateItemSet", 1, [1, new[] { 2 }, new[] { 3 }, null, new[] { 101 }, new[] { 10 }, new[] { 20 }, "Set_Name_1", "set_icon", 4], "ItemType SubType Quality JobType Level EquipLevel Icon ShowQuality", "1: ItemType=[2] SubType=[3] Quality=nil JobType=[101] Level=[10] EquipLevel=[20] Icon=set_icon ShowQuality=4" },
        { "DonateOrderGen", 1, [1, 2, 3, 4], "ID DiffcultyGroup TotalOrderNum", "1: ID=1 DiffcultyGroup=2 TotalOrderNum=3" },
        { "DonateOrderReward", 1, [1, 5, 1, 2], "ComOrderNum RewardType AdvantureLvLimit Reward RewardNum LvLimit", "1: ComOrderNum=5 RewardType=1 AdvantureLvLimit=2 Reward=[] RewardNum=[] LvLimit=0" },
        { "DonateOrderReward", 1, null, "ID", "1: null" },
    };

    /// <summary>
    /// The number before the colon in the expected text is the document key, not the row's first
    /// element. A document that could not be read prints "no table" whichever columns are asked
    /// for, so those entries name just one. A nil row is different: the table exists and prints the
    /// key with null. The column names are split at single spaces, so a doubled space would ask for
    /// an empty name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_decodes_into_these_columns(string table, long key, object?[]? row, string members, string expected) =>
        Assert.Equal(expected, RowText.Of(TableDocuments.Read(table, Documents.Rows((key, row))), members.Split(' ')));

    // Rows that keep their numbers as text parse a number once and keep it; only -1, the mark of "not yet read",
    // is parsed again, so a text that did not parse keeps answering 0 after the text is mended.
    [Theory]
    [InlineData(nameof(EquipIntensifyDataCell), "Id", "12", 12, 12)]
    [InlineData(nameof(EquipIntensifyDataCell), "Id", "x12", 0, 0)]
    [InlineData(nameof(EtchUPMatDataCell), "EtchID", "7", 7, 7)]
    [InlineData(nameof(EtchUPMatDataCell), "EtchID", null, 0, 0)]
    [InlineData(nameof(EtchSkillDataCell), "BattleSkillID", " -3 ", -3, -3)]
    [InlineData(nameof(AmuletUnlockDataCell), "AdvGrade", "99999999999", 0, 0)]
    [InlineData(nameof(EquipResetRangeDataCell), "NumMax", "-1", -1, 12)]
    public void A_number_kept_as_text_is_parsed_until_it_reads_other_than_minus_1(string rowType, string column, string? text, int first, int afterTwelve)
    {
        // The data passes only the short class name, so the namespace is added here and the
        // assembly is taken from a row class known to live in it. A class in another assembly or
        // namespace would give null and fail on the next line.
        var type = typeof(EtchUPMatDataCell).Assembly.GetType("VexaProjectDef." + rowType)!;
        // The parsed number is kept inside the row, so a new object is needed for the first read
        // to start from the unread state.
        object row = Activator.CreateInstance(type)!;
        // GetField finds public fields only, so the text column has to remain a field; turning it
        // into a property would leave this null.
        var field = type.GetField(column)!;
        // Relies on the naming rule that the reader of a column is called Get followed by the
        // column's name, as GetEtchID is for EtchID.
        var read = type.GetMethod("Get" + column)!;

        field.SetValue(row, text);
        // A text that is missing, malformed or too large for an int reads as 0 instead of
        // throwing: null, "x12" and "99999999999" all do. Surrounding spaces are accepted, so " -3
        // " gives -3.
        Assert.Equal(first, read.Invoke(row, null));
        // The text changes behind the reader's back, so the next read tells a kept number from a
        // fresh parse.
        field.SetValue(row, "12");
        // Only the "-1" case follows the new text and gives 12. The first result stands in the
        // others, including -3, so being negative is not enough to cause another parse, and a
        // stored 0 counts as read.
        Assert.Equal(afterTwelve, read.Invoke(row, null));
    }
}
