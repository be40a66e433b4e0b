/*
 * Covers the friend, black-list and user messages and the service that carries them. Encodings
 * drives writing and Readings drives parsing of forms the writer does not choose, both through
 * WireAssert. The remaining tests look at unknown fields, equality, merging and null handling, and
 * then at message positions and service methods in the descriptor. Each test builds its own
 * messages, so none depends on another having run.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Friend;

public class FriendWireTests
{
    /// <summary>
    /// Negative integers are written as 64-bit two's complement: nine bytes of seven one-bits with
    /// the continuation bit set, then 01 for the last bit. ulong.MaxValue has the same bits, so the
    /// AddBlackReq row can reuse this text.
    /// </summary>
    private const string MinusOne = "ff ff ff ff ff ff ff ff ff 01";

    /// <summary>
    /// Repeated numbers are packed into one length-prefixed run: 12 03 01 ac 02 is field 2, three
    /// bytes, then 1 and 300 (0x2c + 2*128). A zero inside a list is written (12 02 00 02), since
    /// dropping it would change the count, while a plain field at zero or false vanishes. An empty
    /// nested message keeps its tag and length 00, so it stays distinct from an absent one. Text is
    /// UTF-8, and its length counts bytes: one accented letter gives 02 c3 a9.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new FriendInfo { FriendUser = new UserInfo() }, "2a 00" },
        { new BlackInfo { BlackUserInfo = new PublicUserInfo() }, "22 00" },
        { new FriendRequest { HandleResult = 1 }, "80 01 01" },
        { new FriendRequest { Ex = "a" }, "b2 01 01 61" },
        { new RequestQuery { LastId = -1 }, "08 " + MinusOne },
        { new RequestQuery { LastId = 300, Limit = 20 }, "08 ac 02 10 14" },
        { new GetUserListReq { UserPIDs = { 1, 300 } }, "12 03 01 ac 02" },
        { new GetUserListReq { UserPIDs = { 0, 2 } }, "12 02 00 02" },
        { new ApplyToAddFriendReq { ToUserPID = { 1, 300 } }, "12 03 01 ac 02" },
        { new RespondFriendApplyReq { FromUserPID = { 5 } }, "0a 01 05" },
        { new RespondFriendApplyReq { HandleResult = -1 }, "18 " + MinusOne },
        { new IsFriendResp { InUser1Friends = true, InUser2Friends = true }, "08 01 10 01" },
        { new IsBlackResp { InUser1Blacks = true, InUser2Blacks = true }, "08 01 10 01" },
        { new IsBlackResp(), "" },
        { new UserInfo { IsOnline = true }, "38 01" },
        { new UserInfo { IsOnline = false }, "" },
        { new UserInfo { Power = -1 }, "30 " + MinusOne },
        { new SetFriendRemarkResp { Result = new BaseResp() }, "0a 00" },
        { new SetFriendRemarkResp(), "" },
        { new ApplyToAddFriendResp { Result = new BaseResp() }, "12 00" },
        { new GetPageFriendsApplyToReq { Query = new RequestQuery() }, "12 00" },
        { new GetDesignatedFriendsReq { OwnerUserPID = 1, FriendUserPIDs = { 1, 300 } }, "08 01 12 03 01 ac 02" },
        { new ImportFriendReq { OwnerUserPID = 1, FriendUserPIDs = { 1, 300 } }, "08 01 12 03 01 ac 02" },
        { new GetFriendIDsResp { FriendIDs = { 5 } }, "0a 01 05" },
        { new AddBlackReq { BlackUserPID = ulong.MaxValue }, "10 " + MinusOne },
        { new SetFriendRemarkReq { OwnerUserPID = 1, FriendUserPID = 2, Remark = "ab" }, "08 01 10 02 1a 02 61 62" },
        { new SetFriendRemarkReq { Remark = "\u00e9" }, "1a 02 c3 a9" },
        { new AddBlackResp { FriendUserPID = 5, Result = new BaseResp { Code = 1 } }, "08 05 12 02 08 01" },
        { new RemoveBlackResp { FriendUserPID = 5, Result = new BaseResp { Code = 1 } }, "08 05 12 02 08 01" },
        { new AddBlackResp { Result = new BaseResp() }, "12 00" },
        { new GetPageFriendsReq { UserPID = 7, Query = new RequestQuery { Limit = 20 } }, "08 07 12 02 10 14" },
        { new GetPageBlacksReq { UserPID = 7, Query = new RequestQuery { Limit = 20 } }, "08 07 12 02 10 14" },
        { new GetPageBlacksReq { Query = new RequestQuery() }, "12 00" },
        { new GetPageBlacksResp { Blacks = { new BlackInfo(), new BlackInfo() } }, "0a 00 0a 00" },
        { new RecommendUserReq { FromUserPID = 0 }, "" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// A parser must take a repeated number both packed and one tag per element, and even mixed: 12
    /// 01 01 10 ac 02 is a packed run holding 1, then a single 300. Both append to the same list in
    /// order of arrival. These rows stand apart from Encodings because the writer would pack them
    /// and give other bytes.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "10 01 10 ac 02", new GetUserListReq { UserPIDs = { 1, 300 } } },
        { "12 01 01 10 ac 02", new GetUserListReq { UserPIDs = { 1, 300 } } },
        { "10 01 10 ac 02", new ImportFriendReq { FriendUserPIDs = { 1, 300 } } },
        { "08 05", new GetFriendIDsResp { FriendIDs = { 5 } } },
        { "08 05", new RespondFriendApplyReq { FromUserPID = { 5 } } },
        { "0a 00 0a 00", new GetPageBlacksResp { Blacks = { new BlackInfo(), new BlackInfo() } } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    /// <summary>
    /// Tag 48 is field 9, unknown to RequestQuery. It is written after Limit wherever it stood in
    /// the input, so the second row comes out reordered.
    /// </summary>
    [Theory]
    [InlineData("10 02 48 01", "10 02 48 01")]
    [InlineData("48 01 10 02", "10 02 48 01")]
    public void UnknownFieldOfRequestQueryIsKeptAndCounted(string input, string output)
    {
        var parsed = (RequestQuery)WireAssert.Rewrites(RequestQuery.Descriptor, input, output);
        Assert.Equal(2, parsed.Limit);
        // Unknown fields take part in equality, so a query with the same Limit but without field 9
        // is a different message.
        Assert.NotEqual(new RequestQuery { Limit = 2 }, parsed);
    }

    /// <summary>
    /// Field 3 (18 05) lies between the declared fields 1 and 4 but is not declared itself, so it
    /// moves behind field 4 when written back.
    /// </summary>
    [Theory]
    [InlineData("08 01 18 05 22 01 61", "08 01 22 01 61 18 05")]
    public void UndeclaredFieldOfSearchUserReqIsWrittenAfterTheKnownFields(string input, string output)
    {
        var parsed = (SearchUserReq)WireAssert.Rewrites(SearchUserReq.Descriptor, input, output);
        Assert.Equal("a", parsed.SearchUserName);
    }

    /// <summary>
    /// The unknown field 9 (48 07) follows field 22 (b2 01) on output even though its number is
    /// lower: ascending order holds among the declared fields, not between declared and unknown
    /// ones.
    /// </summary>
    [Fact]
    public void FieldsNineToFifteenOfFriendRequestStayUnknownAndFollowFieldTwentyTwo()
    {
        var parsed = (FriendRequest)WireAssert.Rewrites(FriendRequest.Descriptor, "48 07 b2 01 01 61", "b2 01 01 61 48 07");
        Assert.Equal("a", parsed.Ex);
    }

    /// <summary>
    /// The list is field 2, so the value 5 under field 1 must not end up in it; declaring a field 1
    /// with this wire type would change what such bytes mean.
    /// </summary>
    [Fact]
    public void FieldOneOfGetUserListReqGoesToUnknownFields()
    {
        var parsed = (GetUserListReq)WireAssert.Rewrites(GetUserListReq.Descriptor, "08 05", "08 05");
        Assert.Empty(parsed.UserPIDs);
    }

    /// <summary>
    /// A fresh instance writes nothing, yet the two received bytes count towards the size and
    /// equality, so two parses of the same input are equal while a new empty message is not.
    /// </summary>
    [Fact]
    public void ImportFriendRespKeepsWhatArrives()
    {
        var parsed = WireAssert.Rewrites(ImportFriendResp.Descriptor, "08 01", "08 01");
        Assert.Equal(2, parsed.CalculateSize());
        Assert.NotEqual(new ImportFriendResp(), parsed);
        Assert.Equal(ImportFriendResp.Parser.ParseFrom(Hex.Parse("08 01")), parsed);
    }

    /// <summary>
    /// The hash starts at 1 and is XORed with the hash of each field that is set, so two equal
    /// values cancel out: 1 ^ 5 ^ 5 = 1, the same as an empty query. Code that looks messages up by
    /// hash must still compare them with Equals.
    /// </summary>
    [Fact]
    public void EqualHashDoesNotMeanEqualMessage()
    {
        var query = new RequestQuery { LastId = 5, Limit = 5 };
        Assert.Equal(1, query.GetHashCode());
        Assert.NotEqual(new RequestQuery(), query);
    }

    /// <summary>
    /// A nested message present on both sides is merged, not replaced: UserName comes from the
    /// target and Level from the source.
    /// </summary>
    [Fact]
    public void MergingFriendEntriesMergesTheirUserRecords()
    {
        var target = new FriendInfo { FriendUser = new UserInfo { UserName = "x" } };
        target.MergeFrom(new FriendInfo { FriendUser = new UserInfo { Level = 5 } });
        Assert.Equal(new UserInfo { UserName = "x", Level = 5 }, target.FriendUser);
    }

    /// <summary>
    /// A merge appends the source list after the target's and removes no duplicates, so 2 appears
    /// twice. Equality is by position, which makes { 1, 2 } and { 2, 1 } different.
    /// </summary>
    [Fact]
    public void MergedListsAppendAndCompareInOrder()
    {
        var target = new GetFriendIDsResp { FriendIDs = { 2, 3 } };
        target.MergeFrom(new GetFriendIDsResp { FriendIDs = { 1, 2 } });
        Assert.Equal(new ulong[] { 2, 3, 1, 2 }, target.FriendIDs);
        Assert.NotEqual(new GetFriendIDsResp { FriendIDs = { 1, 2 } }, new GetFriendIDsResp { FriendIDs = { 2, 1 } });
    }

    /// <summary>
    /// The setter checks for null before it stores anything, so a failed assignment leaves the
    /// message as it was. Text is cleared with an empty string, not with null.
    /// </summary>
    [Fact]
    public void NullTextIsRefusedAndTheOldTextStays()
    {
        var remark = new SetFriendRemarkReq { Remark = "ab" };
        var error = Assert.Throws<ArgumentNullException>(() => remark.Remark = null!);
        Assert.Equal("value", error.ParamName);
        Assert.Equal("ab", remark.Remark);
    }

    /// <summary>
    /// Indexes are zero-based places in friend.proto, so the last of its 41 messages,
    /// FriendRequest, is at 40. Inserting a message shifts those declared after it.
    /// </summary>
    public static TheoryData<Google.Protobuf.Reflection.MessageDescriptor, int> Positions => new()
    {
        { SearchUserReq.Descriptor, 0 },
        { ApplyToAddFriendReq.Descriptor, 6 },
        { RespondFriendApplyResp.Descriptor, 17 },
        { GetDesignatedFriendsReq.Descriptor, 18 },
        { ImportFriendResp.Descriptor, 27 },
        { GetPageBlacksResp.Descriptor, 33 },
        { BlackInfo.Descriptor, 34 },
        { UserInfo.Descriptor, 38 },
        { FriendRequest.Descriptor, 40 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(Google.Protobuf.Reflection.MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "friend.proto", index);

    [Fact]
    public void FileHoldsFortyOneEmptyByDefaultMessages()
    {
        Assert.Equal(41, FriendReflection.Descriptor.MessageTypes.Count);
        WireAssert.EveryMessageStartsEmpty(FriendReflection.Descriptor);
    }

    /// <summary>
    /// A method's name need not match its message types: DisposeFriendApply takes
    /// RespondFriendApplyReq. Checking the first and last entries along with the count of 14
    /// catches methods added or dropped at either end.
    /// </summary>
    [Fact]
    public void FriendServicePairsRequestsWithReplies()
    {
        var service = Assert.Single(FriendReflection.Descriptor.Services);
        Assert.Equal("FriendService", service.Name);
        Assert.Equal(14, service.Methods.Count);
        var dispose = service.FindMethodByName("DisposeFriendApply");
        Assert.Same(RespondFriendApplyReq.Descriptor, dispose.InputType);
        Assert.Same(RespondFriendApplyResp.Descriptor, dispose.OutputType);
        Assert.Equal("ApplyToAddFriend", service.Methods[0].Name);
        Assert.Equal("RecommendUser", service.Methods[13].Name);
    }
}
