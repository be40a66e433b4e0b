/*
 * Pins the protobuf encoding with two tables of theory rows. Encodings pairs a message with the
 * exact bytes it must write and read back, while Inputs starts from bytes in another form and
 * gives both the known fields they must yield and the bytes written afterwards. Rows are object
 * arrays that xUnit binds to the theory parameters by position, so the order inside a row matters.
 * WireAssert does the byte comparison for both theories, and the second one goes on to check
 * equality on the parsed message it gets back.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Base;

/// <summary>The wire bytes that peers rely on, for messages of the base and item schemas.</summary>
public sealed class ByteExampleTests
{
    /// <summary>
    /// A varint carries seven bits per byte, lowest bits first, and sets the top bit of a byte
    /// while more bytes follow. Nine bytes hold 63 bits, so the largest 64-bit value needs a tenth
    /// byte for its last bit: nine times ff, then 01. By the same rule 2^63 becomes nine times 80
    /// and then 01, as in the ChooseEqRecastReq row. The rows put the tag in front, 28 for field 5
    /// of Dropinfo and 10 for field 2 of WearEquipReq.
    /// </summary>
    private const string UInt64Max = "ff ff ff ff ff ff ff ff ff 01";

    /// <summary>
    /// Lets a row state a bytes field in the same hex notation as its expected output. The text
    /// holds the payload alone, because the tag and length are added when the message is written:
    /// Bytes("ee") in DropNotify.LogEvent appears as 22 01 ee, with 22 for field 4 as
    /// length-delimited and 01 for the length.
    /// </summary>
    private static ByteString Bytes(string hex) => ByteString.CopyFrom(Hex.Parse(hex));

    /// <summary>
    /// A tag is the field number times 8 plus the wire type, itself a varint: HeroID is field 16,
    /// so 128 gives 80 01. 4230 is 33 * 128 + 6, hence 86 21. Plain fields at their default are
    /// left out, but a set oneof member is written even at zero (10 00), and so is a present empty
    /// sub-message (length 00). Negative int32 and enum values are widened to 64 bits and take ten
    /// bytes, which is why the map entry -1 -&gt; true has length 0d: 1 + 10 + 2.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        // Scalars, defaults and oneofs.
        Row("MsgRet negative code", new MsgRet { RetCode = -1 }, "08 " + Minus1),
        Row("MsgRet code 0 for request 4230", new MsgRet { RetMsgID = 4230 }, "10 86 21"),
        Row("SyncBaseInfo zero int32 member", new SyncBaseInfo { Index = 7, Int32Value = 0 }, "08 07 10 00"),
        Row("SyncBaseInfo index 0, zero int32 member", new SyncBaseInfo { Int32Value = 0 }, "10 00"),
        Row("SyncBaseInfo without member", new SyncBaseInfo(), ""),
        Row("SyncBaseInfo float", new SyncBaseInfo { Index = 1, FloatValue = 1f }, "08 01 35 00 00 80 3f"),
        Row("SyncBaseInfo double", new SyncBaseInfo { Index = 1, DoubleValue = 1d }, "08 01 39 00 00 00 00 00 00 f0 3f"),
        Row("SyncBaseInfo position", new SyncBaseInfo { Index = 1, MsgValue = new Vector3 { X = 1 }.ToByteString() },
            "08 01 52 05 0d 00 00 80 3f"),
        Row("RespParam empty text", new RespParam { StringValue = "" }, "3a 00"),
        Row("RespParam zero float", new RespParam { FloatValue = 0f }, "2d 00 00 00 00"),
        Row("RespParam without member", new RespParam(), ""),
        Row("Vector3 NaN", new Vector3 { X = BitConverter.Int32BitsToSingle(0x7fc00000) }, "0d 00 00 c0 7f"),
        Row("ArrayVector3 one zero point", new ArrayVector3 { ArrayVector3_ = { new Vector3() } }, "0a 00"),
        Row("RpcMsg empty payload", new RpcMsg { SrcEntityID = 1, MsgID = 1050 }, "08 01 10 9a 08"),
        // Reward, logout and relay envelopes.
        Row("PlayerOffineSrv", new PlayerOffineSrv(), ""),
        Row("PlayerLogoutSrv false", new PlayerLogoutSrv(), ""),
        Row("PlayerLogoutSrv true", new PlayerLogoutSrv { IsDuplicateLogin = true }, "08 01"),
        Row("CommonRewardNtf", new CommonRewardNtf
        {
            FinalDrop = { new BaseItemData { Index = 1 }, new BaseItemData { Count = 2 } }, ShowType = -1,
        }, "0a 02 08 01 0a 02 18 02 10 " + Minus1),
        Row("CommonRewardNtf empty", new CommonRewardNtf(), ""),
        Row("Client2CenterReq", new Client2CenterReq { MsgName = "Ab", MsgData = Bytes("01") }, "52 02 41 62 5a 01 01"),
        Row("Client2LinkSrv", new Client2LinkSrv { PID = 1, MsgName = "A", MsgData = Bytes("02") }, "08 01 52 01 41 5a 01 02"),
        Row("Client2CenterSrv", new Client2CenterSrv { GatewaySrvID = 3, MsgName = "A" }, "18 03 52 01 41"),
        Row("RouteMsgToOtherSrvReq", new RouteMsgToOtherSrvReq { BackKey = 7, MsgName = "A", MsgData = Bytes("02") },
            "38 07 52 01 41 5a 01 02"),
        Row("Server2LinkSrv", new Server2LinkSrv { ServerType = 3, MsgName = "A", MsgData = Bytes("02") },
            "30 03 52 01 41 5a 01 02"),
        Row("Client2ThirdReq", new Client2ThirdReq { MsgName = "A", MsgData = Bytes("02") }, "0a 01 41 12 01 02"),
        Row("Client2ThirdRet", new Client2ThirdRet { MsgName = "A", MsgData = Bytes("02") }, "0a 01 41 12 01 02"),
        Row("Client2ThirdRet empty payload", new Client2ThirdRet { MsgName = "A" }, "0a 01 41"),
        Row("RouteMsgToOtherSrvRet", new RouteMsgToOtherSrvRet { MsgName = "A", MsgData = Bytes("02"), BackKey = 4 },
            "12 01 41 1a 01 02 20 04"),
        Row("UNUSED_Center2SrvRet", new UNUSED_Center2SrvRet { RetCode = 1, MsgName = "A", MsgData = Bytes("02") },
            "08 01 12 01 41 1a 01 02"),
        Row("UNUSED_Center2SrvReq in field-number order", new UNUSED_Center2SrvReq
        {
            PID = 1, SourceSrvID = 4, OrderID = 5, Prefix = "P", BackKey = 7, MsgName = "A", MsgData = Bytes("02"),
        }, "08 01 12 01 41 1a 01 02 20 04 28 05 32 01 50 38 07"),
        // Containers.
        Row("BaseData 5 -> 3", new BaseData { Data = { [5] = 3 } }, "0a 04 08 05 10 03"),
        Row("BaseData 0 -> 7", new BaseData { Data = { [0] = 7 } }, "0a 02 10 07"),
        Row("BaseData 0 -> 0", new BaseData { Data = { [0] = 0 } }, "0a 00"),
        Row("I32WithBoolMapData 7 -> false", new I32WithBoolMapData { List = { [7] = false } }, "0a 02 08 07"),
        Row("I32WithBoolMapData -1 -> true", new I32WithBoolMapData { List = { [-1] = true } },
            "0a 0d 08 " + Minus1 + " 10 01"),
        Row("UI64ArrayData packed", new UI64ArrayData { List = { 1UL, 300UL } }, "0a 03 01 ac 02"),
        Row("I64ArrayData -1", new I64ArrayData { List = { -1L } }, "0a 0a " + Minus1),
        Row("WaitMonNode dead", new WaitMonNode { IsDead = true }, "28 01"),
        Row("WaitMonNode zero position", new WaitMonNode { Pos = new Vector3() }, "1a 00"),
        Row("DropSet empty origin", new DropSet { OriginDrop = new BaseItemData() }, "0a 00"),
        Row("DropSet empty", new DropSet(), ""),
        Row("BaseBinary empty", new BaseBinary(), ""),
        Row("UserBaseData empty", new UserBaseData(), ""),
        // Tweeters.
        Row("WearTweeterReq", new WearTweeterReq { TweeterID = 1001, Seat = 2 }, "08 e9 07 10 02"),
        Row("WearTweeterReq seat 0", new WearTweeterReq { TweeterID = 1001 }, "08 e9 07"),
        Row("TakeOffTweeterReq seat 0", new TakeOffTweeterReq(), ""),
        Row("TakeOffTweeterReq seat -1", new TakeOffTweeterReq { Seat = -1 }, "08 " + Minus1),
        // Sub-records.
        Row("StorageDrugsMd packed", new StorageDrugsMd { Eitemid = { 5UL, 300UL } }, "0a 03 05 ac 02"),
        Row("CommonEntryProp value -1", new CommonEntryProp { Value = -1 }, "10 " + Minus1),
        Row("CommonEntryProp unnamed config type", new CommonEntryProp { Ctype = (EntryCfgType)9 }, "30 09"),
        Row("Dropinfo largest entity id", new Dropinfo { EntityID = ulong.MaxValue }, "28 " + UInt64Max),
        Row("ExtractaAmuletMD empty skill", new ExtractaAmuletMD { ExSkill = new CombatSkill() }, "1a 00"),
        Row("TreasureData zero position", new TreasureData { TreasurePos = new Vector3() }, "22 00"),
        Row("GemSlot empty slot", new GemSlot { SlotID = 3 }, "08 03"),
        Row("EquipPropList order", new EquipPropList
        {
            MainPropList = { new CommonEntryProp { ID = 1 } }, SubPropList = { new CommonEntryProp { ID = 2 } },
            Perfection = 80, RefinedNum = 1,
        }, "0a 02 08 01 12 02 08 02 18 50 20 01"),
        Row("TreasureData empty", new TreasureData(), ""),
        // Persistent records.
        Row("ItemMD hero id", new ItemMD { HeroID = 300 }, "80 01 ac 02"),
        Row("ItemMD empty equipment properties", new ItemMD { EquipProps = new EquipPropList() }, "f2 01 00"),
        Row("ItemMD two-byte tags", new ItemMD
        {
            ExtractNum = 1, TradedCount = 2, CombatSkills = new CombatSkillList(), GemSlots = new GemSlotList(),
            TData = new TreasureData(),
        }, "98 01 01 a0 01 02 c2 02 00 ca 02 00 d2 02 00"),
        Row("EqRecastMD empty recast", new EqRecastMD { RecastEqs = new RecastModel() }, "52 00"),
        Row("ReEventInfo", new ReEventInfo { ItemInfos = { new ItemMD() }, EventTime = 5 }, "12 00 18 05"),
        // Resolve, temporary bag, recast.
        Row("ItemResolveReq empty", new ItemResolveReq(), ""),
        Row("ItemResolveReq packed", new ItemResolveReq { EId = { 1UL, 2UL } }, "0a 02 01 02"),
        Row("ItemResolveRet OK", new ItemResolveRet(), ""),
        Row("ItemResolveRet Fail", new ItemResolveRet { Result = ItemResolveRet.Types.Eresult.Fail }, "08 01"),
        Row("ItemResolveRet unnamed result", new ItemResolveRet { Result = (ItemResolveRet.Types.Eresult)5 }, "08 05"),
        Row("TempItemList", new TempItemList { ItemSpaceID = 22, ItemInfo = { new ItemMD() } }, "08 16 12 00"),
        Row("EqRecastReq equal ids", new EqRecastReq { LEID = 4, REID = 4 }, "08 04 10 04"),
        Row("EqRecastRet -2", new EqRecastRet { ErrID = -2 }, "08 fe ff ff ff ff ff ff ff ff 01"),
        Row("ChooseEqRecastReq 2^63", new ChooseEqRecastReq { ChooEID = 1UL << 63 }, "08 80 80 80 80 80 80 80 80 80 01"),
        Row("ChooseEqRecastRet 0", new ChooseEqRecastRet(), ""),
        // Bag, item use, drugs, drops, boxes.
        Row("ItemUseReq defaults", new ItemUseReq(), ""),
        Row("ItemUseReq", new ItemUseReq { ItemEntityID = 1, ItemSpaceId = 2, Count = 1 }, "08 01 10 02 18 01"),
        Row("ItemUseReq negative count", new ItemUseReq { Count = -1 }, "18 " + Minus1),
        Row("DelItemRet negative", new DelItemRet { IsSuccess = -1 }, "08 " + Minus1),
        Row("OneUseDrugReq negative type", new OneUseDrugReq { Usetype = (DrugType)(-1) }, "08 " + Minus1),
        Row("OneUseDrugReq unnamed type", new OneUseDrugReq { Usetype = (DrugType)7 }, "08 07"),
        Row("OneUseDrugReq default type", new OneUseDrugReq { Usetype = DrugType.ReplyDefault }, ""),
        Row("UseDrugSrvRet", new UseDrugSrvRet(), ""),
        Row("OpenBoxReq packed indexes", new OpenBoxReq { BoxEid = 1, CIndex = { 2L, 3L }, RandomBoxNum = 4 },
            "08 01 12 02 02 03 18 04"),
        Row("AddItemSrv no client notify", new AddItemSrv { NoClientNotify = true }, "28 01"),
        Row("BoxRareItemBroadNtf empty rare item", new BoxRareItemBroadNtf { RareItem = new ItemMD() }, "1a 00"),
        Row("UseItemCDInfoNtf", new UseItemCDInfoNtf { CdInfo = { [3] = 9 } }, "0a 04 08 03 10 09"),
        Row("DropNotify", new DropNotify { Infos = { new Dropinfo { Itemid = 1 } }, OwnerId = 2, AwardType = 3, LogEvent = Bytes("ee") },
            "0a 02 08 01 10 02 18 03 22 01 ee"),
        Row("ItemAddDelReq", new ItemAddDelReq { FromServerType = 1, AddInfos = { [2] = 3 }, DelInfos = { [4] = 5 } },
            "08 01 12 04 08 02 10 03 1a 04 08 04 10 05"),
        // Equipment, slots, refine.
        Row("WearEquipReq", new WearEquipReq { ItemEntityID = 5 }, "10 05"),
        Row("WearEquipReq largest id", new WearEquipReq { ItemEntityID = ulong.MaxValue }, "10 " + UInt64Max),
        Row("WearEquipRet OK", new WearEquipRet(), ""),
        Row("WearEquipRet already worn", new WearEquipRet
        {
            ItemEntityID = 5, Ret = WearEquipRet.Types.Result.FailureAlreadyWeared,
        }, "10 05 20 fa ff ff ff ff ff ff ff ff 01"),
        Row("WearEquipRet unnamed result", new WearEquipRet { Ret = (WearEquipRet.Types.Result)(-7) },
            "20 f9 ff ff ff ff ff ff ff ff 01"),
        Row("TakeOffParEquipRet not worn", new TakeOffParEquipRet
        {
            PartnerID = 1, ItemEntityID = 2, Ret = TakeOffParEquipRet.Types.Result.FailureNoWeared,
        }, "08 01 10 02 18 fe ff ff ff ff ff ff ff ff 01"),
        Row("WearParEquipRet no item", new WearParEquipRet
        {
            PartnerID = 1, ItemEntityID = 2, Ret = WearParEquipRet.Types.Result.FailureNoItem,
        }, "08 01 10 02 20 fe ff ff ff ff ff ff ff ff 01"),
        Row("EquipSlotUpgradeRet", new EquipSlotUpgradeRet { SlotID = 3, Ret = EquipOPResult.FailureSlotUpMoneyNotEnough },
            "08 03 10 f8 ff ff ff ff ff ff ff ff 01"),
        Row("EquipSlotUpgradeRet unnamed result", new EquipSlotUpgradeRet { Ret = (EquipOPResult)3 }, "10 03"),
        Row("EquipSlotAllNotice", new EquipSlotAllNotice
        {
            All = { new EquipSlotData { SlotID = 1, UpLv = 3 }, new EquipSlotData { SlotID = 2 } },
        }, "0a 04 08 01 10 03 0a 02 08 02"),
        Row("EquipSlotDifferNotice empty element", new EquipSlotDifferNotice { Differ = { new EquipSlotData() } }, "0a 00"),
        Row("EquipSlotData negative level", new EquipSlotData { UpLv = -1 }, "10 " + Minus1),
        Row("EquipRefineRet", new EquipRefineRet
        {
            ID = 7, Ret = EquipOPResult.FailureRefineMax, RefPropList = { new EquipPropList() },
        }, "08 07 10 f5 ff ff ff ff ff ff ff ff 01 1a 00"),
        Row("EquipRefineReq", new EquipRefineReq { ID = 7, Times = 1 }, "08 07 10 01"),
        Row("CommonEntityPropChangeSrv", new CommonEntityPropChangeSrv { EID = 9, Props = { new EntityPropEntryMD() } },
            "08 09 12 00"),
        // Gems, amulets, heraldry.
        Row("ChooseExtractRet", new ChooseExtractRet(), ""),
        Row("ChooseExtractReq choice", new ChooseExtractReq(), ""),
        Row("ChooseExtractReq give up", new ChooseExtractReq { CType = ChooseExtractReq.Types.ChooseType.GiveUp }, "08 01"),
        Row("PolishAmuletReq normal", new PolishAmuletReq(), ""),
        Row("PolishAmuletReq extra", new PolishAmuletReq
        {
            PType = PolishAmuletReq.Types.PolishType.Extra, AmuletID = 2, Index = 3,
        }, "08 01 10 02 18 03"),
        Row("HeraldryWearRet no heraldry", new HeraldryWearRet
        {
            AmuletID = 1, HeraldryID = 2, SoltID = 3, Ret = EquipOPResult.FailureNoHeraldry,
        }, "08 01 10 02 18 03 20 f3 ff ff ff ff ff ff ff ff 01"),
        Row("GemSynthesizedRet", new GemSynthesizedRet { ID = 7, Ret = EquipOPResult.FailureSynthesizedItemNotEnough },
            "08 07 10 f4 ff ff ff ff ff ff ff ff 01"),
        Row("HeraldryTakeOffRet unnamed result", new HeraldryTakeOffRet { Ret = (EquipOPResult)(-18) },
            "10 ee ff ff ff ff ff ff ff ff 01"),
        Row("GemSynthesizedReq negatives", new GemSynthesizedReq { ItemIndex = -1, GrowLevel = -1 },
            "08 " + Minus1 + " 10 " + Minus1),
        Row("WearAmuletRet 2^63", new WearAmuletRet { ItemEntityID = 1UL << 63 }, "08 80 80 80 80 80 80 80 80 80 01"),
    ];

    /// <summary>
    /// MemberData hands over each row by position, so the parameters must stay in the order name,
    /// message, hex, although EncodesTo takes the message first and the name last. With discovery
    /// enumeration disabled the table is read only when the test runs, and the runner lists one
    /// test instead of one per row; message objects are not something xUnit can serialize to
    /// identify a row. The name is therefore passed on to the assertion, to tell which row a
    /// failure belongs to.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings), DisableDiscoveryEnumeration = true)]
    public void Encodes_to_the_example_bytes_and_parses_them_back(string name, IMessage message, string hex) =>
        WireAssert.EncodesTo(message, hex, name);

    /// <summary>
    /// Builds a row with two hex strings, because what is read and what is written back may differ.
    /// For the unpacked array, 08 01 08 ac 02 carries a tag per element, yet the output is the
    /// packed 0a 03 01 ac 02. The expected message holds known fields only, as an initializer
    /// cannot express unknown ones; those show up in the output string alone. The order of the four
    /// values must match the parameters of the theory that reads the table.
    /// </summary>
    private static object[] Input(string name, string input, IMessage expected, string output) => [name, input, expected, output];

    /// <summary>Inputs that are not in the form the classes write: other encodings, repeats and unknown fields.</summary>
    public static IEnumerable<object[]> Inputs() =>
    [
        Input("any non-zero bool is true", "08 02", new PlayerLogoutSrv { IsDuplicateLogin = true }, "08 01"),
        Input("unpacked array", "08 01 08 ac 02", new UI64ArrayData { List = { 1UL, 300UL } }, "0a 03 01 ac 02"),
        Input("unpacked drug ids", "08 05 08 ac 02", new StorageDrugsMd { Eitemid = { 5UL, 300UL } }, "0a 03 05 ac 02"),
        Input("packed and unpacked mixed", "08 05 0a 02 07 08 08 09", new StorageDrugsMd { Eitemid = { 5UL, 7UL, 8UL, 9UL } },
            "0a 04 05 07 08 09"),
        Input("unpacked resolve ids", "08 01 08 02", new ItemResolveReq { EId = { 1UL, 2UL } }, "0a 02 01 02"),
        Input("box indexes in several runs", "10 02 12 01 03 10 04", new OpenBoxReq { CIndex = { 2L, 3L, 4L } }, "12 03 02 03 04"),
        Input("same map key twice keeps the later value", "0a 04 08 05 10 03 0a 04 08 06 10 01 0a 04 08 05 10 04",
            new BaseData { Data = { [5] = 4, [6] = 1 } }, "0a 04 08 05 10 04 0a 04 08 06 10 01"),
        Input("cooldown entry without key", "0a 02 10 09", new UseItemCDInfoNtf { CdInfo = { [0] = 9 } }, "0a 02 10 09"),
        Input("cooldown entry without value", "0a 02 08 03", new UseItemCDInfoNtf { CdInfo = { [3] = 0 } }, "0a 02 08 03"),
        Input("map entry without key and value", "0a 00", new BaseData { Data = { [0] = 0 } }, "0a 00"),
        Input("sub-message twice is merged", "0a 02 08 01 0a 02 18 02", new DropSet { OriginDrop = new BaseItemData { Index = 1, Count = 2 } },
            "0a 04 08 01 18 02"),
        Input("scalar twice keeps the later value", "08 01 08 02", new WearAmuletReq { AmuletID = 2 }, "08 02"),
        Input("oneof keeps the member read last", "10 05 35 00 00 80 3f", new SyncBaseInfo { FloatValue = 1f }, "35 00 00 80 3f"),
        Input("unknown field written after known ones", "20 05 0d 00 00 80 3f", new Vector3 { X = 1f }, "0d 00 00 80 3f 20 05"),
        Input("known field with another wire type", "08 05", new Vector3(), "08 05"),
        Input("message without fields keeps everything", "08 01 12 01 41", new PlayerOffineSrv(), "08 01 12 01 41"),
        Input("drug reply without fields", "0d 01 00 00 00", new UseDrugSrvRet(), "0d 01 00 00 00"),
        Input("extraction reply without fields", "18 07", new ChooseExtractRet(), "18 07"),
        Input("tweeter field 11", "58 07 60 02", new TweeterMD { Level = 2 }, "60 02 58 07"),
        Input("tweeter seat after unknown", "10 03 08 01", new TakeOffTweeterReq { Seat = 1 }, "08 01 10 03"),
        Input("open-box field 1", "08 01 12 02 08 05", new OpenBoxRet { Info = { new Dropinfo { Itemid = 5 } } }, "12 02 08 05 08 01"),
        Input("item push field 3", "18 01 22 01 aa", new ReItemSrv { LogEvent = ByteString.CopyFrom(0xaa) }, "22 01 aa 18 01"),
        Input("added items field 3", "18 01 28 01", new AddItemSrv { NoClientNotify = true }, "28 01 18 01"),
        Input("wear request field 1", "08 05", new WearEquipReq(), "08 05"),
        Input("partner take-off result under field 4", "20 01", new TakeOffParEquipRet(), "20 01"),
        Input("partner wear result under field 3", "18 01", new WearParEquipRet(), "18 01"),
        Input("amulet id as length-delimited", "0a 01 05", new WearAmuletReq(), "0a 01 05"),
        Input("relay with empty payload", "0a 01 41", new Client2ThirdRet { MsgName = "A" }, "0a 01 41"),
    ];

    /// <summary>
    /// Reading is more lenient than writing. A later scalar, oneof member or map value replaces the
    /// earlier one, while a repeated sub-message is merged: 0a 02 08 01 0a 02 18 02 ends as one
    /// DropSet origin with Index 1 and Count 2. A known number under the wrong wire type counts as
    /// unknown: Vector3 field 1 is a float with tag 0d, so 08 05 leaves X at 0 and is kept as it
    /// came. Unknown fields are written after the known ones, whatever their place in the input.
    /// </summary>
    [Theory]
    [MemberData(nameof(Inputs), DisableDiscoveryEnumeration = true)]
    public void Reads_the_example_input_and_writes_it_back_as_given(string name, string input, IMessage expected, string output)
    {
        // The expected message comes first here, then the input and the output, unlike the order
        // in the row. The parsed message is returned because the equality check below needs the
        // object that really went through the parser, with any unknown fields still attached. In
        // the row with input 20 05 0d 00 00 80 3f it has X at 1 and also holds field 4, which the
        // expected Vector3 lacks.
        var parsed = WireAssert.ReadsKnownFieldsAndRewrites(expected, input, output, name);
        // Kept unknown fields make the message differ from one without them.
        var keepsUnknownFields = Hex.Format(expected.ToByteArray()) != Hex.Format(Hex.Parse(output));
        // Equality must hold exactly when the expected message alone already writes the output
        // bytes. For WearEquipReq with 08 05 it writes nothing, so the two must differ; for the
        // relay with an empty payload both give 0a 01 41, so they must be equal. Parsing and
        // formatting the output again removes its spaces before the comparison. Map pairs are
        // written in insertion order, so an initializer must list its keys in output order: with 6
        // before 5 the bytes would differ although the maps are equal, and the row would fail.
        Assert.Equal(!keepsUnknownFields, expected.Equals(parsed));
    }
}
