using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Other;

public class OtherByteExamplesTests
{
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    public static TheoryData<string, IMessage, string> Encodings => new()
    {
        { "sundry record key only", new UserSundryMD { PID = 7 }, "08 07" },
        { "sundry record with empty settings", new UserSundryMD { PID = 7, UserSetting = new BaseBinary() }, "08 07 52 00" },
        {
            "setting off",
            new UserSettingReq { SetTy = UserSettingReq.Types.SetType.Close, SetID = UserSettingEnum.SettingRefuseTeamInvite },
            "10 05"
        },
        {
            "setting on",
            new UserSettingReq { SetTy = UserSettingReq.Types.SetType.Open, SetID = UserSettingEnum.SettingRefuseTeamInvite },
            "08 01 10 05"
        },
        { "kick without parameters", new TickNtf { RetCode = 5 }, "08 05" },
        { "kick with one empty parameter", new TickNtf { Params = { new RespParam() } }, "1A 00" },
        { "setting array notice empty", new UserSundryNtf { UserStting = new BaseBinary() }, "0A 00" },
        { "snapshot refuses team invites", new OfflineUserMD { RefuseTeamInvite = true }, "80 01 01" },
        { "snapshot risk level", new OfflineUserMD { RiskLevel = 3 }, "88 01 03" },
        { "snapshot name", new OfflineUserMD { UserName = "A" }, "1A 01 41" },
        { "snapshot negative level", new OfflineUserMD { Level = -1 }, "28 " + MinusOne },
        { "offline entries request", new GetUserOfflineEntrysSrvReq { PIDs = { 1, 2 } }, "0A 02 01 02" },
        { "robot server", new CreateOfflineRobotSrvReq { SrvID = 1 }, "58 01" },
        { "robot space", new CreateOfflineRobotSrvReq { SpaceID = 1 }, "60 01" },
        { "robot reply with empty request", new CreateOfflineRobotSrvRet { ReqNode = new CreateOfflineRobotSrvReq() }, "0A 00" },
        { "nameplate with empty partners", new PlayerNameplateMD { PID = 1, Partners = new ArrayPartnerModel() }, "08 01 52 00" },
        { "nameplate request", new GetOtherPlayerNameplateReq { Pid = 300 }, "08 AC 02" },
        {
            "nameplate reply both empty",
            new GetOtherPlayerNameplateRet { BaseInfo = new OfflineUserMD(), Nameplate = new PlayerNameplateMD() },
            "0A 00 12 00"
        },
        { "nameplate reply both absent", new GetOtherPlayerNameplateRet(), "" },
        { "redeem code", new GoodsExchangeReq { Code = "AB", PID = 9 }, "12 02 41 42 40 09" },
        { "chinese code flag", new GoodsExchangeReq { IsChineseCode = "1" }, "2A 01 31" },
        { "redeem reply empty", new GoodsExchangeRet(), "" },
        { "risk record empty", new RiskLevelMD(), "" },
        { "risk record", new RiskLevelMD { CurRiskLevel = 3, DayRiskExp = 7 }, "08 03 18 07" },
        { "risk up request", new RiskLevelUpReq(), "" },
        { "risk server notice", new UpRiskLevelSrvNtf(), "" },
        { "negative open-server day", new GloRiskInfoMD { OffDay = -1 }, "10 " + MinusOne },
        { "server info empty present", new GloInfoSrvRet { GRisk = new GloRiskInfoMD() }, "0A 00" },
        { "server info absent", new GloInfoSrvRet(), "" },
        { "game record", new GlobalGameRecordMD { RecordBreakerList = { ["a"] = "b" } }, "0A 06 0A 01 61 12 01 62" },
        { "break dig", new BreakDigTreasureReq(), "" },
        { "craft none", new CraftingTreasureMapReq(), "" },
        { "craft all", new CraftingTreasureMapReq { IsAll = true }, "08 01" },
        { "treasure monsters", new TreMonID { ETreID = 5, MonIDS = { 1, 300 } }, "08 05 12 03 01 AC 02" },
        { "open map with 64-bit id", new OpenTreasureMapReq { EID = 1UL << 63 }, "08 80 80 80 80 80 80 80 80 80 01" },
        { "guide sign 0", new GuideSignSetReq(), "" },
        { "server sign", new ServerSignNtf { Index = SrvSignTypeEnum.RingTaskSetFresh, Val = 1 }, "08 06 10 01" },
        { "red point without value", new ServerRedPointNtf { RPType = ServerRedPointType.GuildApplyReq }, "08 02" },
        { "red point with value", new ServerRedPointNtf { RPType = ServerRedPointType.GuildApplyReq, Value = "1" }, "08 02 12 01 31" },
        { "total power", new FightPowerModel { All = 1 }, "80 01 01" },
        { "role power", new FightPowerModel { Role = 1 }, "58 01" },
        { "power all zero", new FightPowerModel(), "" },
        { "negative role power", new FightPowerModel { Role = -1 }, "58 " + MinusOne },
        { "two empty items", new ArrayItemModel { Data = { new ItemMD(), new ItemMD() } }, "0A 00 0A 00" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes_and_parses_back(string label, IMessage message, string hex) =>
        WireAssert.EncodesTo(message, hex, label);

    public static TheoryData<string, IMessage, string, string> Parsings => new()
    {
        { "offline ids unpacked", new GetUserOfflineEntrysSrvReq { PIDs = { 1, 2 } }, "08 01 08 02", "0A 02 01 02" },
        {
            "repeated record key keeps the later breaker",
            new GlobalGameRecordMD { RecordBreakerList = { ["a"] = "c" } },
            "0A 06 0A 01 61 12 01 62 0A 06 0A 01 61 12 01 63", "0A 06 0A 01 61 12 01 63"
        },
        { "monster ids unpacked", new TreMonID { ETreID = 5, MonIDS = { 1, 300 } }, "08 05 10 01 10 AC 02", "08 05 12 03 01 AC 02" },
        { "unnamed server sign", new ServerSignNtf { Index = (SrvSignTypeEnum)12 }, "08 0C", "08 0C" },
        {
            "equipment arriving in two fields merges",
            new PlayerNameplateMD { BagEquip1 = new ArrayItemModel { Data = { new ItemMD(), new ItemMD() } } },
            "1A 02 0A 00 1A 02 0A 00", "1A 04 0A 00 0A 00"
        },
        { "power field 1 kept after field 16", new FightPowerModel { All = 1 }, "08 05 80 01 01", "80 01 01 08 05" },
    };

    [Theory]
    [MemberData(nameof(Parsings))]
    public void Parses_wire_variants(string label, IMessage expected, string input, string rewritten) =>
        WireAssert.ReadsKnownFieldsAndRewrites(expected, input, rewritten, label);

    [Fact]
    public void Present_empty_request_is_not_equal_to_an_absent_one() =>
        Assert.NotEqual(new CreateOfflineRobotSrvRet(), new CreateOfflineRobotSrvRet { ReqNode = new CreateOfflineRobotSrvReq() });

    [Fact]
    public void Setting_request_prints_its_lower_case_names()
    {
        var request = new UserSettingReq { SetTy = UserSettingReq.Types.SetType.Open, SetID = UserSettingEnum.SettingRefusePrivateChat };

        Assert.Equal("{ \"SetTy\": \"open\", \"SetID\": \"Setting_RefusePrivateChat\" }", request.ToString());
    }
}
