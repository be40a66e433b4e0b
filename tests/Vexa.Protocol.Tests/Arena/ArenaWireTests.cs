/*
 * Pins the byte form of the arena messages and the behaviour of their generated classes, so that a
 * changed field number or type shows up as a failing test. A table of messages and hex feeds one
 * theory, while single facts cover odd input, merging, cloning and equality. The remaining tests
 * check the descriptor: message positions, dependencies and option order. Byte and position checks
 * go through WireAssert, and the tests share no mutable state.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Arena;

public class ArenaWireTests
{
    /// <summary>
    /// A tag is the field number times eight plus the wire type, so 08 is field 1 as a varint and
    /// 12 is field 2 with a length. In the first row 12 04 wraps the four bytes of the nested item.
    /// RankNum -1 is sign-extended to 64 bits and so takes ten bytes.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        {
            new ArenaGetMyBaseInfoRet { MyRankNum = 5, RankList = { new ArenaMyMatchRankItem { CanFight = true, RankNum = 3 } } },
            "08 05 12 04 08 01 10 03"
        },
        {
            new ArenaChallengeTargetGameEndNtf { IsWin = true, TargetInfo = new ArenaMyMatchRankItem { RankNum = 2 }, IsRankChanged = true, MyNewRank = 7 },
            "08 01 20 01 28 07 3a 02 10 02"
        },
        { new ArenaGameEndNtf { IsSuccess = true, MyPid = 9, Rewards = new ArenaChallengeTargetGameEndNtf { IsWin = true } }, "08 01 10 09 3a 02 08 01" },
        { new ArenaNoticeDataNtf { NoticeType = ArenaNotice.AnReadyTime, TimeSec = 30 }, "08 01 58 1e" },
        { new ArenaRankDataMD { RankNum = -1 }, "10 ff ff ff ff ff ff ff ff ff 01" },
        { new ArenaLevelData { LobbySrvID = 1 }, "50 01" },
        { new ArenaAddFightLogNtf { OneLog = new ArenaFightOneLog { IsWin = true, BeChallenged = true } }, "0a 04 08 01 10 01" },
        { new ArenaGetFightListReq(), "" },
        { new ArenaGetMyFightLogReq(), "" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// The cast back to int shows that 5 survives in the enum property as a plain number.
    /// </summary>
    [Fact]
    public void UnnamedNoticeTravelsAsItsNumber()
    {
        var notice = (ArenaNoticeDataNtf)WireAssert.Rewrites(ArenaNoticeDataNtf.Descriptor, "08 05", "08 05");
        Assert.Equal(5, (int)notice.NoticeType);
    }

    /// <summary>
    /// 0a announces field 1 with a length, while TargetRoleId is a number. The property therefore
    /// stays 0, yet the two bytes are written out again.
    /// </summary>
    [Fact]
    public void TargetIdWithAnotherWireTypeStaysUnknown() =>
        Assert.Equal(0, ((ArenaChallengeTargetReq)WireAssert.Rewrites(ArenaChallengeTargetReq.Descriptor, "0a 00", "0a 00")).TargetRoleId);

    /// <summary>
    /// A singular message field that arrives twice is merged field by field: 08 01 from the first
    /// and 10 01 from the second end up in one record of four bytes.
    /// </summary>
    [Fact]
    public void TwoOccurrencesOfOneLogMergeIntoOne() =>
        WireAssert.Rewrites(ArenaAddFightLogNtf.Descriptor, "0a 02 08 01 0a 02 10 01", "0a 04 08 01 10 01");

    /// <summary>
    /// The incoming MyRankNum is unset, hence 0, and a zero is not merged, so 4 remains.
    /// </summary>
    [Fact]
    public void MergingFightListsAppendsAndKeepsANonZeroRank()
    {
        var target = new ArenaGetFightListRet { MyRankNum = 4, RankList = { new ArenaMyMatchRankItem { RankNum = 1 } } };
        target.MergeFrom(new ArenaGetFightListRet { RankList = { new ArenaMyMatchRankItem { RankNum = 2 }, new ArenaMyMatchRankItem { RankNum = 3 } } });
        Assert.Equal(4u, target.MyRankNum);
        Assert.Equal(new uint[] { 1, 2, 3 }, target.RankList.Select(r => r.RankNum));
    }

    /// <summary>
    /// Clone must be deep: with a shared RobotInfo, renaming the copy's robot would rename the
    /// source's too.
    /// </summary>
    [Fact]
    public void CloneOwnsItsRobot()
    {
        var source = new ArenaRankDataMD { RobotInfo = new ArenaRobotInfo { RobotName = "r" } };
        var copy = source.Clone();
        Assert.Equal(source, copy);
        copy.RobotInfo.RobotName = "s";
        Assert.Equal("r", source.RobotInfo.RobotName);
        Assert.NotEqual(source, copy);
    }

    [Fact]
    public void LogsDifferingInTheTargetNameAreUnequal() =>
        Assert.NotEqual(new ArenaLogDataMD(), new ArenaLogDataMD { TargetName = "a" });

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { ArenaRankDataMD.Descriptor, 0 },
        { ArenaFightOneLog.Descriptor, 5 },
        { ArenaGetMyBaseInfoReq.Descriptor, 6 },
        { ArenaChallengeTargetReq.Descriptor, 14 },
        { ArenaLevelData.Descriptor, 15 },
        { ArenaAddFightLogNtf.Descriptor, 20 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "arena.proto", index);

    [Fact]
    public void FileHoldsTwentyOneEmptyByDefaultMessages()
    {
        var file = ArenaReflection.Descriptor;
        Assert.Equal(21, file.MessageTypes.Count);
        Assert.Equal(new[] { "base.proto", "item.proto", "other.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        WireAssert.EveryMessageStartsEmpty(file);
    }

    /// <summary>
    /// The expected numbers are not sorted (64046 comes before 64042), so the order itself is under
    /// test. Record 1 differs from record 0 by lacking 64043.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 64041, 64046, 64042, 64044, 64043 })]
    [InlineData(1, new[] { 64041, 64046, 64042, 64044 })]
    public void HeldDescriptionKeepsTheRecordsOptionsInSchemaOrder(int record, int[] options) =>
        Assert.Equal(options, HeldDescription.OptionNumbers(HeldDescription.Message(ArenaReflection.Descriptor, record), 7));
}
