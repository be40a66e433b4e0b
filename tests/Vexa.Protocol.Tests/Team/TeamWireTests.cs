/*
 * Pins the byte layout of the team messages with hex strings worked out by hand, so a changed
 * field number or type shows up as a failing row. Theory data feeds message and hex pairs to
 * WireAssert, which does the comparing; the facts cover what bytes alone don't show, such as enum
 * numbers, presence, merging and JSON names. The last tests tie messages to their index in
 * team.proto and check its imports. Tests share no mutable state, so they can run in any order.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Team;

public class TeamWireTests
{
    /// <summary>
    /// Protobuf sign-extends a negative int32 to 64 bits before writing it as a varint. At seven
    /// bits per byte that takes ten bytes: nine ff bytes carry 63 bits and the closing 01 carries
    /// the last.
    /// </summary>
    private const string MinusOne = "ff ff ff ff ff ff ff ff ff 01";

    /// <summary>
    /// Sets fields 1 to 10 and 15 in one message so that a single row can check their order. The
    /// empty nested records still count as present and are written with length 0, as in 22 00.
    /// </summary>
    private static TeamInfo FullTeam() => new()
    {
        TeamID = 1, TeamType = 1, PlayID = 1, UserInfos = { new TeamUserInfo() }, Desc = "a", LvLimit = 1,
        FightLimit = 1, Entry = new TDEntryOpenNtf(), CallInfo = new TDMemberJoinNtf(), PowerLimit = 1, NeedRobot = true,
    };

    /// <summary>
    /// The first byte of a field is its number times 8 plus the wire type: NeedRobot is field 15
    /// with type 0, so 15 * 8 + 0 = 120 = 78 hex. The number 300 becomes ac 02, because its low
    /// seven bits (44) go first with the continuation bit set, then 2. Scalars and enums at zero,
    /// false or empty write nothing, while a nested record that is set but empty writes its tag and
    /// 00.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new TeamInfo(), "" },
        { new TeamInfo { UserInfos = { new TeamUserInfo() } }, "22 00" },
        { new TeamInfo { NeedRobot = true }, "78 01" },
        { FullTeam(), "08 01 10 01 18 01 22 00 2a 01 61 30 01 38 01 42 00 4a 00 50 01 78 01" },
        { new TeamInfo { Entry = new TDEntryOpenNtf() }, "42 00" },
        { new TeamInfo { CallInfo = new TDMemberJoinNtf() }, "4a 00" },
        { new CreateTeamReq { UserInfo = new TeamUserInfo() }, "1a 00" },
        { new JoinTeamReq { UserInfo = new TeamUserInfo() }, "12 00" },
        { new JoinTeamReq { TeamID = 300 }, "08 ac 02" },
        { new CreateTeamRet { TInfo = new TeamInfo() }, "1a 00" },
        { new JoinTeamReqSrv { Join = new JoinTeamReq() }, "0a 00" },
        { new SignOutTeamRet { Ret = SignOutTeamRet.Types.Result.Success, OutEid = 0 }, "" },
        { new AgreeJoinReq { IsAgree = false }, "" },
        { new AgreeJoinReq { IsAgree = true, Join = { new JoinTeamReq() } }, "08 01 12 00" },
        { new ChangeTeamCaptainReq { TeamID = 5, OldCapEID = 7, NewCapEID = 9 }, "08 05 10 07 18 09" },
        { new ChangeTeamCaptainReq { NewCapEID = 9 }, "18 09" },
        { new InviteJoinTeamRet { Ret = InviteJoinTeamRet.Types.InviteRet.Ok }, "" },
        { new InviteJoinTeamRet { Ret = InviteJoinTeamRet.Types.InviteRet.Refused }, "28 01" },
        { new AgreeJoinTeamReq { IsAgree = true }, "10 01" },
        { new TeamInfoSrvNtf(), "" },
        { new TeamInfoSrvNtf { TInfo = new TeamInfo() }, "0a 00" },
        { new GetTeamInfoSrvRet { TInfo = new TeamInfo() }, "12 00" },
        { new TeamSetPlayIDRet { PlayID = -1 }, "08 " + MinusOne },
        { new KickOutTeamNtf { TeamID = 1, TarID = 2, TarName = "ab" }, "08 01 10 02 1a 02 61 62" },
        { new KickOutTeamCapReq { TeamID = 1, TarID = 2, TarName = "ab" }, "08 01 10 02 1a 02 61 62" },
        { new KickOutTeamCapRet { TeamID = 1, TarID = 2, TarName = "ab" }, "08 01 10 02 1a 02 61 62" },
        { new KickOutTeamRet { TeamID = 1, TarID = 2 }, "08 01 10 02" },
        { new TDSetNeedRobotNtf { NeedRobot = true, TeamID = 300 }, "08 01 10 ac 02" },
        { new TeamReSyncRet { Success = true }, "08 01" },
        { new GetAllTeamInfoReq { Select = SelectTeamType.PlayId, PlayID = -1 }, "08 01 10 " + MinusOne },
        { new AgreeCaptainReq { Request = new RequestCaptainReq() }, "0a 00" },
        { new TeamInfoAllNtf { Base = new TeamInfoSrvNtf() }, "0a 00" },
        { new RequestCaptainRet(), "" },
        { new UpdateTeamDescriptionReq { TeamID = 1, UserInfo = new TeamUserInfo() }, "10 01 1a 00" },
        { new UpdateTeamDescriptionRet { Success = true, TeamID = 1, UserInfo = new TeamUserInfo() }, "10 01 18 01 22 00" },
        { new GetAllTeamRet { List = { new TeamInfo(), new TeamInfo { TeamID = 2 } } }, "1a 00 1a 02 08 02" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// The tags 58 and 68 belong to fields 11 and 13, which TeamInfo doesn't declare. The parser
    /// stores them as unknown fields, and the writer emits those after the declared ones. So 58 05
    /// 78 01 comes back with NeedRobot (78 01) in front, even though field 11 has the lower number.
    /// </summary>
    [Theory]
    [InlineData("78 01 58 05", "78 01 58 05")]
    [InlineData("58 05 78 01", "78 01 58 05")]
    [InlineData("68 03 08 01", "08 01 68 03")]
    public void UnassignedTeamInfoFieldsAreWrittenAfterNeedRobot(string input, string output) =>
        WireAssert.Rewrites(TeamInfo.Descriptor, input, output);

    [Fact]
    public void CaptainChangeFieldWithAnotherWireTypeStaysUnknown()
    {
        // Tag 0a is field 1 as length-delimited data, but TeamID expects field 1 as a varint (tag
        // 08). The mismatch makes the parser keep the bytes as an unknown field instead of
        // failing, so TeamID stays 0 and the bytes move behind NewCapEID.
        var parsed = (ChangeTeamCaptainReq)WireAssert.Rewrites(ChangeTeamCaptainReq.Descriptor, "0a 01 05 18 09", "18 09 0a 01 05");
        Assert.Equal(0ul, parsed.TeamID);
        Assert.Equal(9ul, parsed.NewCapEID);
    }

    /// <summary>
    /// Proto3 enums are open: a number without a declared name is stored as it is, not reset to
    /// zero. A peer with a newer schema can therefore send 6 and get 6 back.
    /// </summary>
    [Theory]
    [InlineData("08 01", 1)]
    [InlineData("08 06", 6)]
    public void UndeclaredResultNumbersTravelUnchanged(string hex, int number)
    {
        var parsed = (JoinTeamRet)WireAssert.Rewrites(JoinTeamRet.Descriptor, hex, hex);
        Assert.Equal(number, (int)parsed.Ret);
        Assert.False(Enum.IsDefined(parsed.Ret));
    }

    [Fact]
    public void EmptyPayloadsReadAsSuccessWithoutRecords()
    {
        // A zero enum value is never put on the wire, so a success reply without other data has no
        // bytes at all. This holds only while the success names keep the number 0; renumbering
        // them would turn empty replies into something else.
        Assert.Equal(SignOutTeamRet.Types.Result.Success, SignOutTeamRet.Parser.ParseFrom(ByteString.Empty).Ret);
        var created = CreateTeamRet.Parser.ParseFrom(ByteString.Empty);
        Assert.Equal(CreateTeamRet.Types.Result.Success, created.Ret);
        Assert.Null(created.TInfo);
        Assert.Equal(JoinTeamRet.Types.Result.Ok, JoinTeamRet.Parser.ParseFrom(ByteString.Empty).Ret);
    }

    [Fact]
    public void PresentEmptyRecordDiffersFromAbsentOne()
    {
        // Message fields have presence: null and an empty record are different states and compare
        // as unequal. Parsing 0a 00 creates the empty Request, whereas a missing tag leaves it
        // null.
        Assert.NotEqual(new TeamInfo(), new TeamInfo { Entry = new TDEntryOpenNtf() });
        Assert.NotEqual(new AgreeCaptainReq(), AgreeCaptainReq.Parser.ParseFrom(Hex.Parse("0a 00")));
    }

    [Fact]
    public void MergingTeamsAppendsMembersAndMergesTheirRecords()
    {
        var target = new TeamInfo { Desc = "own", UserInfos = { new TeamUserInfo { Eid = 1 } } };
        // Merging appends repeated fields without looking for duplicates, so both members with Eid
        // 1 remain. Scalars are copied only when the source holds a non-default value, which is
        // why the unset Desc leaves "own" in place. Entry and CallInfo are null in the target and
        // get created from the source.
        target.MergeFrom(new TeamInfo
        {
            LvLimit = 3, UserInfos = { new TeamUserInfo { Eid = 1 } },
            Entry = new TDEntryOpenNtf { MapID = 4 }, CallInfo = new TDMemberJoinNtf { TeamID = 2 },
        });
        Assert.Equal(new ulong[] { 1, 1 }, target.UserInfos.Select(u => u.Eid));
        Assert.Equal("own", target.Desc);
        Assert.Equal(3, target.LvLimit);
        Assert.Equal(4, target.Entry.MapID);
        Assert.Equal(2ul, target.CallInfo.TeamID);
    }

    [Fact]
    public void MergingTeamListsKeepsTheTargetsTeamsFirst()
    {
        var target = new GetAllTeamRet { List = { new TeamInfo { TeamID = 1 } } };
        target.MergeFrom(new GetAllTeamRet { List = { new TeamInfo { TeamID = 2 }, new TeamInfo { TeamID = 3 } } });
        // Order is part of the check: the target's 1 comes first, then the source's 2 and 3 in
        // their own order.
        Assert.Equal(new ulong[] { 1, 2, 3 }, target.List.Select(t => t.TeamID));
    }

    [Fact]
    public void TextFormUsesTheDeclaredNames()
    {
        // The JSON text takes field and enum names from the schema, not from C#, hence Fail_Refuse
        // for FailRefuse. The two replies differ in the case of their field name, and the same
        // enum name stands for 1 in one and 2 in the other, so the numbers can't be swapped
        // between them.
        Assert.Equal("{ \"Ret\": \"Fail_Refuse\" }", new RequestCaptainRet { Ret = RequestCaptainRet.Types.RequestResult.FailRefuse }.ToString());
        Assert.Equal("{ \"ret\": \"Fail_Refuse\" }", new JoinTeamRet { Ret = JoinTeamRet.Types.Result.FailRefuse }.ToString());
        Assert.Equal(1, (int)RequestCaptainRet.Types.RequestResult.FailRefuse);
        Assert.Equal(2, (int)JoinTeamRet.Types.Result.FailRefuse);
    }

    /// <summary>
    /// Indexes count from zero in declaration order, so inserting or moving a message in the schema
    /// shifts those after it. With 41 messages, index 40 is the last.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { TeamUserInfo.Descriptor, 0 },
        { TeamInfo.Descriptor, 1 },
        { SignOutTeamRet.Descriptor, 9 },
        { DesOutTeamSrvReq.Descriptor, 10 },
        { GetTeamInfoSrvNtf.Descriptor, 11 },
        { GetTargetTeamInfoReq.Descriptor, 20 },
        { TeamSetPlayIDRet.Descriptor, 23 },
        { GetAllTeamInfoReq.Descriptor, 24 },
        { KickOutTeamNtf.Descriptor, 33 },
        { TeamReSyncRet.Descriptor, 40 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "team.proto", index);

    [Fact]
    public void FileHoldsFortyOneEmptyByDefaultMessagesAfterItsImports()
    {
        var file = TeamReflection.Descriptor;
        Assert.Equal(41, file.MessageTypes.Count);
        // Compared as a sequence, so the import order matters as well as the names.
        Assert.Equal(new[] { "teamdaily.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        Assert.Equal("SelectTeamType", Assert.Single(file.EnumTypes).Name);
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
