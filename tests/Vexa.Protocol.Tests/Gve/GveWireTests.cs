/*
 * Pins the byte form of the guild boss event messages and their order in gve.proto. Encodings,
 * Readings and Positions supply cases to the checks inherited from SchemaWireTests: message to
 * bytes, bytes to message, and descriptor to index. Much of the data is maps and nested records,
 * where lengths depend on what lies inside. Two facts parse directly to settle what absent and
 * empty input mean.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Gve;

/// <summary>
/// The tables are public and static and are not used by the facts below, so their names and row
/// shape matter to the base class and not to anything visible in this class.
/// </summary>
public sealed class GveWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// A map is written as a repeated entry with the key as field 1 and the value as field 2. For
    /// member 7 with bonus 5, 0a 06 opens an entry of 6 bytes, 08 07 is the key, 12 02 opens the
    /// value and 08 05 is the bonus. An empty record as value still writes 12 00. Fields go out by
    /// number whatever the order in the initializer: the start notice sets MapList before StartTime
    /// and BossList, and its 10 d8 04 is the duration, 88 + 4 * 128 = 600.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        // Records and shared types.
        Row("guild record tags", new GVEGuildMD { PID = 1, GetTimes = 2, StartTimeStamp = 3 }, "08 01 50 02 78 03"),
        Row("guild record other tags", new GVEGuildMD { Total = 1, GuildName = "G", PlayID = 2 }, "58 01 6a 01 47 70 02"),
        Row("present empty member data", new GVEGuildMD { MemberData = new GuildGVEData() }, "62 00"),
        Row("member 7 with bonus 5", new GuildGVEData { UserDatas = { [7] = new MemberGVEData { Bonus = 5 } } }, "0a 06 08 07 12 02 08 05"),
        Row("member flag", new GuildHurt { Members = { [5] = true } }, "42 04 08 05 10 01"),
        Row("guild damage fields", new GuildHurt { Total = 1, GuildID = 2, Rank = 3, HurtList = 4, BossEID = 5, GuildName = "G", GuildTimes = 7 },
            "08 01 10 02 18 03 20 04 28 05 32 01 47 38 07"),
        Row("damage by guild", new GuildHurtList { HurtList = { [1] = new GuildHurt() } }, "0a 04 08 01 12 00"),
        Row("boss with zero position", new GVEBossCreate { Pos = new Vector3() }, "22 00"),
        Row("boss placement", new GVEBossCreate { MapID = 1, BossID = 2, BossEID = 3, Level = 5 }, "08 01 10 02 18 03 28 05"),
        Row("boss placements", new GVEBossCreateSet { List = { new GVEBossCreate() } }, "0a 00"),
        Row("keyed placements", new GVEBossCreateList { Dictionary = { [1] = new GVEBossCreateSet() } }, "0a 04 08 01 12 00"),
        Row("bonus at defaults", new GVEBonus(), ""),
        Row("bonus", new GVEBonus { RemainBonus = 1, DonateBonus = 2, DonateTimes = 3, ActUpTime = 4, PlayID = 5, NotFirst = true },
            "08 01 10 02 18 03 20 04 28 05 30 01"),
        Row("monster selection", new GVEMonSel { LackeyGID = 1, EliteGID = 2, BossGID = 3, Index = 4, MonLevel = 5 }, "08 01 10 02 18 03 20 04 28 05"),
        Row("member data", new MemberGVEData { Times = 2, MemberName = "M" }, "10 02 1a 01 4d"),
        // Messages and boss models.
        Row("reward out of rank", new GVEBossRewardNtf { State = BossRewardState.BrsOutRank, Rank = 5, Maps = { 1001, 1002 } },
            "18 02 20 05 2a 04 e9 07 ea 07"),
        Row("reward with items", new GVEBossRewardNtf { Index = 9, Reward = new BaseData(), Guild = 3 }, "08 09 12 00 30 03"),
        Row("end maps packed", new GVEEndNtf { Maps = { 1, 2 } }, "1a 02 01 02"),
        Row("model maps packed", new GVEModel { MapList = { 1, 2 } }, "0a 02 01 02"),
        Row("boss death with id under field 6", new GVEBossBeDeadNtf { BossEID = 1, Level = 3, BossID = 4 }, "08 01 18 03 30 04"),
        Row("boss model ranking", new GVEMonsterModel { SortMsg = new GVEBossHurtSortRet1(), IsNeedSync = true }, "5a 00 68 01"),
        Row("start notice", new GVEStartI2S
        {
            PlayID = 1, Duration = 600, MapList = { [10] = new GVEMonSel() }, StartTime = 2, BossList = { new WaitMonNode() },
            CurWave = 3, BossDelay = 4, BossInterval = 5, EffectLv = 6,
        }, "08 01 10 d8 04 1a 04 08 0a 12 00 20 02 2a 00 30 03 38 04 40 05 48 06"),
        Row("boss list", new GVEBossListNtf { BossList = { new WaitMonNode { MapID = 1 } } }, "0a 02 10 01"),
        Row("content-free notice", new GVEClientGetNtf(), ""),
        Row("activity message request", new GVEActMsgReq(), ""),
        Row("donation", new GVEDonateReq { PlayerID = 1 }, "08 01"),
        Row("donation reply", new GVEDonateRet { Ret = true, SVal = 2 }, "08 01 10 02"),
        Row("ranking request", new GVEBossHurtSortReq { BossEID = 1, GuildID = 5 }, "08 01 28 05"),
        Row("guild data request", new GVEMyGuildDataReq { PID = 1, SrvID = 5 }, "08 01 28 05"),
        Row("guild data", new GVEMyGuildDataRet { Users = new GuildGVEData(), Total = 4 }, "1a 00 20 04"),
        Row("boss hit", new GVEBossBeHurtNtf { Hurt = 2, GuildName = "G" }, "10 02 3a 01 47"),
        Row("boss damage by guild", new GVEBossGuildNtf { GuildHurt = new GuildHurtList(), PersonHurtList = { [1] = 2 }, MinHurtPer = 8 },
            "22 00 3a 04 08 01 10 02 40 08"),
        Row("boss hit points", new GVEBossHPNtf { BossEID = 1, CurHP = 2, BossID = 3 }, "08 01 10 02 18 03"),
        Row("donation notice", new GVEDonateNtf { Bonus = 3, PlayerName = "P" }, "18 03 2a 01 50"),
        Row("bonus notice", new GVEGetBounsNtf { Bonus = 3, PlayerName = "P" }, "18 03 2a 01 50"),
        Row("ranking", new GVEBossHurtSortRet1 { BossEID = 1, HurtList = { new GuildHurt() }, TopThree = { new GuildHurt() } }, "08 01 12 00 1a 00"),
        Row("event model", new GVEModel { CurWave = 2, BossSelect = { [1] = new GVEMonSel() }, AllMonData = { [2] = new GVEMonsterModel() } },
            "10 02 1a 04 08 01 12 00 2a 04 08 02 12 00"),
        Row("boss model tables", new GVEMonsterModel { GuildDic = { [1] = new GuildHurt() }, PersonDic = { [2] = 3 }, WaitDic = { [4] = new GuildHurt() } },
            "32 04 08 01 12 00 4a 04 08 02 10 03 52 04 08 04 12 00"),
    ];

    /// <summary>
    /// The lists arrive with a tag per element here, while Encodings has them packed: 28 e9 07 28
    /// ea 07 and 2a 04 e9 07 ea 07 both mean maps 1001 and 1002, since tags 28 and 2a are field 5
    /// with different wire types. The last row shows that an enumeration value without a name is
    /// kept as the number 7 and neither refused nor reset to the default.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("reward maps unpacked", new GVEBossRewardNtf { Maps = { 1001, 1002 } }, "28 e9 07 28 ea 07"),
        Row("end maps unpacked", new GVEEndNtf { Maps = { 1, 2 } }, "18 01 18 02"),
        Row("model maps unpacked", new GVEModel { MapList = { 1, 2 } }, "08 01 08 02"),
        Row("state outside the enumeration", new GVEBossRewardNtf { State = (BossRewardState)7 }, "18 07"),
    ];

    /// <summary>
    /// Indexes are zero-based and follow the order in which the schema declares its messages. A
    /// message added in the middle moves those after it, so new ones that must not disturb this
    /// belong at the end.
    /// </summary>
    public static IEnumerable<object[]> Positions() =>
    [
        Position(GVEGuildMD.Descriptor, "gve.proto", 0),
        Position(GVEBonus.Descriptor, "gve.proto", 1),
        Position(GVEMonSel.Descriptor, "gve.proto", 4),
        Position(GVEBossCreateList.Descriptor, "gve.proto", 9),
        Position(GVEDonateReq.Descriptor, "gve.proto", 10),
        Position(GVEStartI2S.Descriptor, "gve.proto", 20),
        Position(GVEBossRewardNtf.Descriptor, "gve.proto", 25),
        Position(GVEMonsterModel.Descriptor, "gve.proto", 29),
    ];

    /// <summary>
    /// The input sets only field 1. MemberData must then be null, so callers can tell it from the
    /// present but empty record, which is written as 62 00.
    /// </summary>
    [Fact]
    public void AbsentMemberDataStaysAbsent() =>
        Assert.Null(GVEGuildMD.Parser.ParseFrom(Support.Hex.Parse("08 01")).MemberData);

    /// <summary>
    /// Zero bytes are a complete message, not an error. The comparison is by value, so it covers
    /// the bonus fields together and a field added later is included without changing this test.
    /// </summary>
    [Fact]
    public void EmptyAttributeBytesGiveABonusAtDefaults() =>
        Assert.Equal(new GVEBonus(), GVEBonus.Parser.ParseFrom([]));
}
