/*
 * Pins the protobuf bytes of the life-skill messages and their places in lifeSkill.proto.
 * Encodings, Readings and Positions are tables of cases, each row with a label or descriptor and
 * the expected result. The tests below them cover what the tables do not: undeclared fields that
 * survive a rewrite, presence of an empty position, and import order. Hex input may contain
 * spaces, while formatted output has none.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.LifeSkill;

public sealed class LifeSkillWireTests : SchemaWireTests
{
    /// <summary>
    /// Scalars at their default are left out, but a sub-message that is set is written even when
    /// empty: Pos = new Vector3() gives 2a 00. A map entry is also kept when its value is a
    /// default, so HideMap[9] = false gives 0a 02 08 09, with the key and no value. Tags above
    /// field 15 take two bytes: a2 01 is 162 = 20 * 8 + 2, field 20 with a length. The value 300 is
    /// written as ac 02.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("skill id 5 only", new LifeSkillUserDataMD { SkillId = 5 }, "50 05"),
        Row("skill record at defaults", new LifeSkillUserDataMD(), ""),
        Row("skill record", new LifeSkillUserDataMD
        {
            ID = 1, PID = 2, CfgId = 3, SkillLevel = 4, SkillExp = 5, Formulation = new LifeSkillFormulationField { CreateIdMap = { [7] = true } },
        }, "08 01 10 02 18 03 58 04 60 05 6a 06 0a 04 08 07 10 01"),
        Row("scene logic with empty gathering data", new UserSceneLogicDataMD { GatherData = new LifeSkillMapMineDataField() }, "a2 01 00"),
        Row("scene logic with empty hide lists", new UserSceneLogicDataMD { PID = 1, ShowHideData = new MapNpcOrInterShowHideDataField() },
            "08 01 aa 01 00"),
        Row("mine with zero position", new LifeSkillOneMineData { Pos = new Vector3() }, "2a 00"),
        Row("mine id field 4", new LifeSkillOneMineData { MineId = 2 }, "20 02"),
        Row("mine reserve and time", new LifeSkillOneMineData { MapId = 1, MineIndex = 2, InterId = 3, UsedReserve = 4, LastGatherTime = 5 },
            "08 01 10 02 18 03 30 04 38 05"),
        Row("mines of a map", new LifeSkillOneMapMineData { Mines = { [2] = new LifeSkillOneMineData { MineIndex = 2 } } }, "0a 06 08 02 12 02 10 02"),
        Row("maps of gathering data", new LifeSkillMapMineDataField { MapData = { [3] = new LifeSkillOneMapMineData() } }, "0a 04 08 03 12 00"),
        Row("hidden false is written", new MapNpcOrInterHideData { HideMap = { [9] = false } }, "0a 02 08 09"),
        Row("npc and object hide lists", new MapNpcOrInterShowHideDataField
        {
            MapNpcHideData = { [1] = new MapNpcOrInterHideData() }, MapInterHideData = { [2] = new MapNpcOrInterHideData() },
        }, "0a 04 08 01 12 00 12 04 08 02 12 00"),
        Row("mini-game item", new LifeSkillQTEItemInfo { QTEId = 1, RareItem = new BaseData(), QTEToken = "t", EndTime = 2 },
            "08 01 12 00 1a 01 74 20 02"),
        Row("gathering query", new LifeSkillQueryMapGatherObjInfoReq(), ""),
        Row("produce with formulation 0", new LifeSkillProduceItemReq(), ""),
        Row("produce with formulation 300", new LifeSkillProduceItemReq { CreateId = 300 }, "08 ac 02"),
        Row("collection mine id field 5", new LifeSkillCollectNtfSrv { MineID = 2 }, "28 02"),
        Row("collection", new LifeSkillCollectNtfSrv { MapId = 1, MineIndex = 2, InteractId = 3, Pos = new Vector3 { X = 1 } },
            "08 01 10 02 18 03 22 05 0d 00 00 80 3f"),
        Row("mini-game notice with empty item", new LifeSkillQTEInfoNtf { QTEItem = new LifeSkillQTEItemInfo() }, "12 00"),
        Row("won with empty token", new LifeSkillQTEGameResultReq { IsSuccess = true }, "10 01"),
        Row("won with token", new LifeSkillQTEGameResultReq { QTEToken = "ab", IsSuccess = true }, "0a 02 61 62 10 01"),
        Row("map 3 with no mines", new LifeSkillQueryMapGatherMapInfoRet { MapStaticData = { [3] = new LifeSkillOneMapMineData() } },
            "0a 04 08 03 12 00"),
        Row("unlock formulation", new LifeSkillUnlockFormulationReq { CreateId = 300 }, "08 ac 02"),
    ];

    /// <summary>
    /// The first entry sets key 9 to true, and the second has the key but no value, which reads as
    /// false. The later entry replaces the earlier one, so the result is false and not a merge of
    /// both.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("repeated hide key keeps the later flag", new MapNpcOrInterHideData { HideMap = { [9] = false } }, "0a 04 08 09 10 01 0a 02 08 09"),
    ];

    /// <summary>
    /// The last number is the zero-based place of the message in the schema. Inserting a message
    /// earlier in the schema shifts the later rows.
    /// </summary>
    public static IEnumerable<object[]> Positions() =>
    [
        Position(LifeSkillUserDataMD.Descriptor, "lifeSkill.proto", 0),
        Position(UserSceneLogicDataMD.Descriptor, "lifeSkill.proto", 1),
        Position(LifeSkillOneMineData.Descriptor, "lifeSkill.proto", 4),
        Position(MapNpcOrInterHideData.Descriptor, "lifeSkill.proto", 8),
        Position(LifeSkillCollectNtfSrv.Descriptor, "lifeSkill.proto", 9),
        Position(LifeSkillQueryMapGatherObjInfoReq.Descriptor, "lifeSkill.proto", 13),
        Position(LifeSkillUnlockFormulationReq.Descriptor, "lifeSkill.proto", 15),
    ];

    /// <summary>
    /// LifeSkillUserDataMD goes from field 3 to field 10, so data in between is unknown but must
    /// not be lost. In the second case field 9 arrives before field 10 (SkillId), yet is written
    /// after it, because known fields go first.
    /// </summary>
    [Theory]
    [InlineData("20 07", "2007")]
    [InlineData("48 01 50 05", "50054801")]
    public void FieldsFourToNineAreKeptAndWrittenAgain(string input, string expected) =>
        WireAssert.Rewrites(LifeSkillUserDataMD.Descriptor, input, expected);

    /// <summary>
    /// The notice's item is field 2. A varint in field 1 therefore sets nothing, but it is kept and
    /// comes back unchanged when the notice is written.
    /// </summary>
    [Fact]
    public void FieldOneOfTheMiniGameNoticeIsUnknown()
    {
        var notice = LifeSkillQTEInfoNtf.Parser.ParseFrom(Hex.Parse("08 01"));
        Assert.Null(notice.QTEItem);
        Assert.Equal("0801", Hex.Format(notice.ToByteArray()));
    }

    /// <summary>
    /// A zero-length sub-message counts as present, so a mine with an all-zero position still
    /// differs from a mine without one after a parse.
    /// </summary>
    [Fact]
    public void PositionStaysPresentAfterAParse() =>
        Assert.NotNull(LifeSkillOneMineData.Parser.ParseFrom(Hex.Parse("2a 00")).Pos);

    /// <summary>
    /// The list follows the order of the import statements, so swapping them in the schema fails
    /// this test.
    /// </summary>
    [Fact]
    public void FileImportsBaseBeforeOptions() =>
        Assert.Equal(["base.proto", "gogo.proto"], LifeSkillReflection.Descriptor.Dependencies.Select(d => d.Name));
}
