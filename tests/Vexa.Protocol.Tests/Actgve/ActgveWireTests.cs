/*
 * Pins the wire format of the guild battle messages. Encodings, Readings and Positions hold the
 * cases as static rows built by WireCase, with messages beside their bytes or their place in the
 * schema file. The facts compare messages with their counterparts under other type names and check
 * the name of an enum's zero value.
 */
using Google.Protobuf;
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Actgve;

public sealed class ActgveWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// Field numbers have gaps, so the expected tags do not simply count up: the player record's
    /// amounts use fields 3, 5, 10 and 13. IsFirsted is field 16, whose tag 16 * 8 = 128 takes two
    /// bytes, 80 01. In "member flag false kept" the entry carries key 9 alone; the false is left
    /// out, yet the key still arrives. In "start maps", 1a 06 wraps key 3 and a two-byte node, and
    /// 2a 00 is an empty list element.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("first-time flag takes a two-byte tag", new ActgvePlayerMD { IsFirsted = true }, "80 01 01"),
        Row("player record has no field 1", new ActgvePlayerMD { PID = 5 }, "10 05"),
        Row("player record amounts", new ActgvePlayerMD { PlayID = 1, EndTime = 2, Pname = "P", DonateNum = 3 }, "18 01 28 02 52 01 50 68 03"),
        Row("guild data reply has no field 1", new ActgveMyGuildDataRet { GuildID = 5 }, "10 05"),
        Row("guild data members", new ActgveMyGuildDataRet { Users = { new ActgvePlayerMD() }, Total = 2 }, "1a 00 20 02"),
        Row("hit with guild under field 8", new ActgveBossBeHurtSrv { GuildID = 5 }, "40 05"),
        Row("hit fields", new ActgveBossBeHurtSrv { BossEID = 1, Hurt = 2, PlayerEID = 5, PlayerDBID = 6, GuildName = "G" }, "08 01 10 02 28 05 30 06 4a 01 47"),
        Row("end maps packed", new ActgveEndSrvNtf { Maps = { 1, 2 } }, "1a 02 01 02"),
        Row("reward maps packed", new ActgveBossRewardNtf { State = BossRewardEnum.BrsInRank, Maps = { 1 } }, "18 01 2a 01 01"),
        Row("donation request", new ActgvePlayerDonateReq(), ""),
        Row("pop-up request", new ActgvePopWinReq(), ""),
        Row("information request", new ActgveGetInfoReq(), ""),
        Row("guild data request", new ActgveMyGuildDataReq(), ""),
        Row("member flag false kept", new GveGuildHurt { Members = { [9] = false } }, "42 02 08 09"),
        Row("start maps", new ActgveStartSrvNtf { MapList = { [3] = new GVEMonNode { BossGID = 1 } }, BossList = { new WaitMonNode() } },
            "1a 06 08 03 12 02 18 01 2a 00"),
        Row("created bosses", new ActgveCreateBossSrv { Datas = { new ActgveBossModel { CurrHp = 6, Pos = new Vector3() } } }, "0a 04 22 00 30 06"),
        Row("boss list", new ActgveUpBossListSrv { BossList = { new WaitMonNode() } }, "0a 00"),
        Row("ranking lists", new ActgveBossHurtRankRet { HurtList = { new GveGuildHurt() }, TopThree = { new GveGuildHurt() } }, "12 00 1a 00"),
        Row("ranking request", new ActgveBossHurtRankReq { BossEID = 1 }, "08 01"),
        Row("hit points", new ActgveBossSyncHPSrv { MapID = 1, BossEID = 2, CurHP = 3, BossID = 4 }, "08 01 10 02 18 03 20 04"),
        Row("amounts", new ActgvePlayerUpIntSrv { PlayerInt = 1, GuildInt = 2 }, "08 01 10 02"),
        Row("guild record", new ActgveGuildMD { GuildID = 1, GuildName = "G", RewardNum = 2, TotalInt = 3 }, "08 01 22 01 47 50 02 58 03"),
    ];

    /// <summary>
    /// The tags 18 and 28 are fields 3 and 5 as single varints, where the writer uses the packed
    /// tags 1a and 2a; a reader must accept both.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("end maps unpacked", new ActgveEndSrvNtf { Maps = { 1, 2 } }, "18 01 18 02"),
        Row("reward maps unpacked", new ActgveBossRewardNtf { Maps = { 1, 2 } }, "28 01 28 02"),
    ];

    /// <summary>
    /// Only some messages are sampled, by zero-based index; inserting a message in the schema
    /// shifts the later ones.
    /// </summary>
    public static IEnumerable<object[]> Positions() =>
    [
        Position(ActgveGuildMD.Descriptor, "actgve.proto", 0),
        Position(ActgveBossModel.Descriptor, "actgve.proto", 2),
        Position(GveGuildHurt.Descriptor, "actgve.proto", 4),
        Position(ActgveStartSrvNtf.Descriptor, "actgve.proto", 5),
        Position(ActgveBossRewardNtf.Descriptor, "actgve.proto", 13),
        Position(ActgvePlayerUpIntSrv.Descriptor, "actgve.proto", 14),
        Position(ActgveMyGuildDataRet.Descriptor, "actgve.proto", 19),
    ];

    /// <summary>
    /// Equal bytes mean that the fields set here have matching numbers and wire types in both
    /// messages, so changing one schema without its counterpart fails.
    /// </summary>
    [Fact]
    public void MirroredMessagesEncodeAlike()
    {
        // Each field gets a different value, so two swapped field numbers would change the bytes.
        Assert.Equal(new GVEEndNtf { MinBonus = 1, Total = 2, Maps = { 3 }, GuildID = 4, PlayID = 5, EffectLv = 6 }.ToByteArray(),
            new ActgveEndSrvNtf { MinBonus = 1, Total = 2, Maps = { 3 }, GuildID = 4, PlayID = 5, EffectLv = 6 }.ToByteArray());
        Assert.Equal(new GuildHurt { Rank = 1, Members = { [2] = true } }.ToByteArray(),
            new GveGuildHurt { Rank = 1, Members = { [2] = true } }.ToByteArray());
    }

    /// <summary>
    /// An unset State reads as zero, so this is the name a fresh reward message shows.
    /// </summary>
    [Fact]
    public void RewardEnumerationNamesItsZeroDefault() =>
        Assert.Equal("BRS_Default", ActgveReflection.Descriptor.FindTypeByName<Google.Protobuf.Reflection.EnumDescriptor>("BossRewardEnum").FindValueByNumber(0).Name);
}
