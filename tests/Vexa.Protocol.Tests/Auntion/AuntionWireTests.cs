/*
 * Pins the wire form and the generated behaviour of the messages in auntion.proto, which holds
 * both auction and guild messages. Two encoding tables feed one theory; a table of readings and a
 * list of rewrites cover input that the encoder would not produce in that form. Single facts then
 * fix what merging, equality, cloning, null text and the JSON form do. The last tests hold the
 * schema file to its message order, dependencies and enumerations, so adding or moving a message
 * there means updating the numbers here. Names are spelled as the schema spells them, since some
 * rows look messages up by name.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Auntion;

public class AuntionWireTests
{
    /// <summary>
    /// The varint of -1, sign-extended to 64 bits: nine bytes with seven one-bits each make 63, and
    /// the final 01 carries the last bit. Signed 32-bit fields and enums use this long form too.
    /// </summary>
    private const string MinusOne = "ff ff ff ff ff ff ff ff ff 01";

    /// <summary>
    /// Covers the auction half. An enum value without a name, here -1, is written like any negative
    /// number. A present but empty CMsg gives 0a 00, and the empty first lot in AuntionGuildRet
    /// keeps its place in the list as 12 00.
    /// </summary>
    public static TheoryData<IMessage, string> AuctionEncodings => new()
    {
        { new AuntionReq { Type = AutionType.World }, "08 02" },
        { new AuntionReq { Type = (AutionType)(-1) }, "08 " + MinusOne },
        { new AuntionBidReq { Type = AutionType.Group, EItemId = 300, Price = 5 }, "08 01 10 ac 02 18 05" },
        { new AuntionBidRet { IsSuccess = true, Ret = AuntionBidRet.Types.Result.FailurePrice }, "20 01 28 04" },
        { new AuntionReqSrv { CMsg = new AuntionReq { Type = AutionType.Group }, DBid = 9 }, "0a 02 08 01 28 09" },
        { new AuntionReqSrv { CMsg = new AuntionReq() }, "0a 00" },
        { new AuntionItem { ItemInfo = new ItemMD() }, "12 00" },
        { new AuntionItemNtf { Type = AutionType.Group, AuntionItems = { new AuntionItem() }, EndTime = 1 }, "08 01 12 00 20 01" },
        { new AuntionItemNtf { AuntionInfo = { [1] = 2 } }, "1a 04 08 01 10 02" },
        { new AuntionGuildRet { AuntionItems = { new AuntionItem(), new AuntionItem { DivvyCount = 3 } } }, "12 00 12 02 20 03" },
        { new AuntionGuildReq(), "" },
    };

    /// <summary>
    /// Covers the guild half. PosLevel starts far from zero: President is 1001, written e9 07 (105
    /// + 7 * 128). A map travels as one length-prefixed entry per key, with the key in field 1 and
    /// the value in field 2. So in the GuildUserMDNtf row 0a 08 opens the entry, 08 05 is the key
    /// and 12 04 opens the value. An empty string writes nothing in a singular field such as
    /// Notice, but writes 0a 00 as an element of EventStr, because dropping it would shift the
    /// list.
    /// </summary>
    public static TheoryData<IMessage, string> GuildEncodings => new()
    {
        { new GuildBaseMD { Declaration = "hi", BadgeID = 3 }, "0a 02 68 69 10 03" },
        { new GuildBaseMD { IconBg = -1 }, "20 " + MinusOne },
        { new GuildBaseMD { Notice = "" }, "" },
        { new GuildUserInfo { OffUInfo = new OfflineUserMD() }, "0a 00" },
        { new GuildUserInfo { GUInfo = new GuUserInfo { DBid = 5 } }, "12 02 08 05" },
        { new GuUserInfo { UserPosLv = PosLevel.President }, "10 e9 07" },
        { new GuUserInfo { ProhibEndTime = 1, UserName = "ab" }, "30 01 3a 02 61 62" },
        { new GuildUserMDNtf { UserInfos = { [5] = new GuildUserInfo { GUInfo = new GuUserInfo { DBid = 5 } } } }, "0a 08 08 05 12 04 12 02 08 05" },
        { new GuildUserInfoMD { UserInfos = { [7] = new GuUserInfo { UserPosLv = PosLevel.Elite } } }, "0a 07 08 07 12 03 10 eb 07" },
        { new GuApplyUserInfo { DBid = 1, ApplyTime = 2, UserName = "x" }, "08 01 10 02 1a 01 78" },
        { new CreGuildRet { Ret = CreGuildRet.Types.Result.FailureNoItem }, "08 01" },
        { new CreGuildRet { Info = new GuildInfoRet() }, "12 00" },
        { new GuildInfoReqSrv { GuildID = 5 }, "30 05" },
        { new AllGuildInfoReqSrv { SrvID = 2, DBid = 3 }, "10 02 18 03" },
        { new GuildInfoRet { Level = -1 }, "28 " + MinusOne },
        { new GuildInfoRet { IsAutoApply = true }, "60 01" },
        { new EventInfo { EventStr = { "", "x" } }, "0a 00 0a 01 78" },
        { new AllGuildInfoRet { Info = { new GuildInfoRet(), new GuildInfoRet { GuildID = 1 } } }, "12 00 12 02 20 01" },
        { new GuildApplyUserInfoMD { UserApplyInfos = { [7] = new GuApplyUserInfo { DBid = 7 } } }, "0a 06 08 07 12 02 08 07" },
        { new ApplyGuildReq { ApplyGids = { 1, 300 } }, "0a 03 01 ac 02" },
        { new ApplyGuildRet { Ret = ApplyGuildRet.Types.Result.Failure }, "08 01" },
        { new ApplyGuildRet { ApplyGids = { 7 } }, "12 01 07" },
        { new GuildApplyUserReqSrv { SrvID = 1 }, "08 01" },
        { new LoginGuildReqSrv { SrvID = 1 }, "10 01" },
        { new LoginGuildReqSrv { ApplyGuildIDs = { 5 } }, "32 01 05" },
        { new InviteGuildRet { Ret = InviteGuildRet.Types.Result.Failure, CMsg = new InviteGuildReq() }, "08 01 12 00" },
        { new BeInviteGuildNtf { GuildName = "ab" }, "1a 02 61 62" },
        { new OpearteGuildApplyReq { CType = OperaType.Agree }, "" },
        { new OpearteGuildApplyReq { CType = OperaType.Refuse, UserIds = { 7, 9 } }, "08 01 12 02 07 09" },
        { new KickGuildUserReq { OperDBIDS = { 1, 300 } }, "0a 03 01 ac 02" },
        { new GuildPosPowerReqSrv { CMsg = new GuildPosPowerReq(), GuildID = 5 }, "0a 00 28 05" },
        { new LGuildInfoMD { ProhibEndTime = -1 }, "18 " + MinusOne },
        { new LGuildInfoMD { CurPosLevel = PosLevel.President }, "20 e9 07" },
        { new ChangeGuildNameRet { Ret = ChangeGuildNameRet.Types.Result.Ok, CGNameTime = 0 }, "" },
        { new ChangeGuildNameRet { Ret = ChangeGuildNameRet.Types.Result.Failure }, "08 01" },
        { new ChangeGuildNameReq { NewGuildName = "abc" }, "0a 03 61 62 63" },
        { new ChangeGuildBInfoRet { Ret = ChangeGuildBInfoRet.Types.Result.Failure }, "08 01" },
        { new ChangeGuildBInfoReq { ChangeType = PosPower.GppreName, NewBaseMD = new GuildBaseMD() }, "08 05 12 00" },
        { new ChangeGuildBInfoReq { ChangeType = PosPower.GppreName }, "08 05" },
        { new SecureProhibReqSrv { CMsg = new SecureProhibReq(), SrvID = 1 }, "0a 00 10 01" },
        { new UpGuildJLevelReq { NewLevel = -1 }, "08 " + MinusOne },
        { new UpGuildAutoReq { IsAuto = true }, "08 01" },
        { new UpGuildAutoReq { IsAuto = false }, "" },
        { new FindGuildReq { PartName = "ab" }, "0a 02 61 62" },
        { new AntionDivMD { DivvyUser = { 1, 300 }, IsNeed = true }, "0a 03 01 ac 02 10 01" },
        { new AntionGuildRewardNtf { GuildID = 5, Users = { 7 } }, "08 05 1a 01 07" },
    };

    /// <summary>
    /// Both tables run through the same check; they are split by subject and not by behaviour.
    /// </summary>
    [Theory]
    [MemberData(nameof(AuctionEncodings))]
    [MemberData(nameof(GuildEncodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// What repeated input does depends on the kind of field. A scalar takes the last value, a
    /// sub-message merges its parts, a list appends, and a map entry replaces the earlier one with
    /// its key. A map entry without a key counts as key 0, and one without a value gets an empty
    /// message. Lists of numbers are accepted packed, unpacked or mixed: 0a 01 01 08 ac 02 is a
    /// packed 1 followed by a single 300. Duplicates in a list are kept.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "08 01 08 02", new AuntionStartNtf { Type = AutionType.World } },
        { "1a 04 08 01 10 02 1a 04 08 01 10 03", new AuntionItemNtf { AuntionInfo = { [1] = 3 } } },
        { "1a 02 10 05", new AuntionItemNtf { AuntionInfo = { [0] = 5 } } },
        { "12 02 08 05 12 02 18 02", new GuildUserInfo { GUInfo = new GuUserInfo { DBid = 5, Activation = 2 } } },
        { "0a 02 08 07", new GuildUserInfoMD { UserInfos = { [7] = new GuUserInfo() } } },
        { "12 02 20 05 12 02 28 03", new CreGuildRet { Info = new GuildInfoRet { GuildID = 5, Level = 3 } } },
        { "0a 00 0a 01 78", new EventInfo { EventStr = { "", "x" } } },
        { "08 01 08 ac 02", new ApplyGuildReq { ApplyGids = { 1, 300 } } },
        { "0a 01 01 08 ac 02", new ApplyGuildReq { ApplyGids = { 1, 300 } } },
        { "0a 00", new ApplyGuildReq() },
        { "0a 03 0a 01 01 0a 03 0a 01 02", new ApplyGuildReqSrv { CMsg = new ApplyGuildReq { ApplyGids = { 1, 2 } } } },
        { "0a 03 01 ac 02 0a 03 01 ac 02", new KickGuildUserReq { OperDBIDS = { 1, 300, 1, 300 } } },
        { "08 01 08 ac 02", new AntionDivMD { DivvyUser = { 1, 300 } } },
        { "12 02 10 01 12 02 18 02", new ChangeGuildBInfoReq { NewBaseMD = new GuildBaseMD { BadgeID = 1, LabelID = 2 } } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    /// <summary>
    /// Nothing read may get lost when the message is written again. Known fields come first and
    /// unrecognised ones after them, so 08 01 30 02 turns into 30 02 08 01 for GuildInfoReqSrv. In
    /// the ApplyGuildReq row 09 is field 1 as eight fixed bytes, which the varint list cannot take,
    /// so all nine bytes are carried along unchanged.
    /// </summary>
    [Theory]
    [InlineData("AuntionBidRet", "28 07", "28 07")]
    [InlineData("AuntionGuildRet", "0a 00", "0a 00")]
    [InlineData("AuntionReq", "08 01 10 05", "08 01 10 05")]
    [InlineData("GuUserInfo", "10 05", "10 05")]
    [InlineData("GuildInfoReqSrv", "08 01 30 02", "30 02 08 01")]
    [InlineData("CreGuildRet", "08 05", "08 05")]
    [InlineData("ApplyGuildReq", "09 01 02 03 04 05 06 07 08", "09 01 02 03 04 05 06 07 08")]
    [InlineData("ApplyGuildRet", "08 02", "08 02")]
    [InlineData("AppoinGuildUserReq", "10 05", "10 05")]
    [InlineData("GuildPosPowerReq", "12 01 05", "12 01 05")]
    [InlineData("UpGuildJLevelReq", "0a 00", "0a 00")]
    [InlineData("ChangeGuildBInfoReqSrv", "30 01 10 02", "10 02 30 01")]
    [InlineData("UpGuildAutoRet", "08 02", "08 02")]
    public void RewritesWhatItReads(string message, string input, string output) =>
        WireAssert.Rewrites(AuntionReflection.Descriptor.FindTypeByName<MessageDescriptor>(message), input, output);

    /// <summary>
    /// Equality includes the unknown fields: 10 05 matches no property of AuntionReq, yet it makes
    /// the parsed message differ from one with the same Type.
    /// </summary>
    [Fact]
    public void UnrecognisedFieldMakesTheMessageDifferent() =>
        Assert.NotEqual(new AuntionReq { Type = AutionType.Group }, AuntionReq.Parser.ParseFrom(Hex.Parse("08 01 10 05")));

    /// <summary>
    /// The bytes 0a 00 create an empty CMsg, where a message built without it holds null. Code that
    /// compares requests must not treat the two as the same.
    /// </summary>
    [Fact]
    public void PresentEmptyRequestDiffersFromNone()
    {
        Assert.NotEqual(new AuntionReqSrv(), AuntionReqSrv.Parser.ParseFrom(Hex.Parse("0a 00")));
        Assert.NotEqual(new GuildPosPowerReqSrv { GuildID = 5 }, GuildPosPowerReqSrv.Parser.ParseFrom(Hex.Parse("0a 00 28 05")));
    }

    /// <summary>
    /// Maps and lists merge differently. Key 1 goes from 1 to 9, key 2 is added and key 3 stays,
    /// while the lots are appended in order. The map is compared on its own because the expected
    /// message carries no lots.
    /// </summary>
    [Fact]
    public void MergingReplacesMapEntriesAndAppendsLots()
    {
        var target = new AuntionItemNtf { AuntionInfo = { [1] = 1, [3] = 3 }, AuntionItems = { new AuntionItem { PID = 1 } } };
        target.MergeFrom(new AuntionItemNtf { AuntionInfo = { [1] = 9, [2] = 2 }, AuntionItems = { new AuntionItem { PID = 2 }, new AuntionItem { PID = 3 } } });
        Assert.Equal(new AuntionItemNtf { AuntionInfo = { [1] = 9, [2] = 2, [3] = 3 } }.AuntionInfo, target.AuntionInfo);
        Assert.Equal(new ulong[] { 1, 2, 3 }, target.AuntionItems.Select(l => l.PID));
    }

    /// <summary>
    /// These fields have no presence, so a merge cannot tell false, 0, empty text or a zero enum
    /// value from "not set" and skips them. A later message can change Price from 7 to 8 but cannot
    /// reset it to 0. Clearing a field therefore needs a direct assignment.
    /// </summary>
    [Fact]
    public void MergingNeverClearsWithDefaults()
    {
        var bid = new AuntionBidRet { IsSuccess = true, Price = 7 };
        bid.MergeFrom(new AuntionBidRet { IsSuccess = false, Price = 0 });
        Assert.Equal(new AuntionBidRet { IsSuccess = true, Price = 7 }, bid);
        bid.MergeFrom(new AuntionBidRet { Price = 8 });
        Assert.Equal(8, bid.Price);

        var member = new GuUserInfo { UserName = "ab", Activation = 4 };
        member.MergeFrom(new GuUserInfo());
        Assert.Equal(new GuUserInfo { UserName = "ab", Activation = 4 }, member);

        // Ok is the zero value of Result, so merging it leaves Failure in place, while the ids are
        // still appended.
        var reply = new ApplyGuildRet { Ret = ApplyGuildRet.Types.Result.Failure, ApplyGids = { 1, 2 } };
        reply.MergeFrom(new ApplyGuildRet { Ret = ApplyGuildRet.Types.Result.Ok, ApplyGids = { 3 } });
        Assert.Equal(ApplyGuildRet.Types.Result.Failure, reply.Ret);
        Assert.Equal(new ulong[] { 1, 2, 3 }, reply.ApplyGids);
    }

    /// <summary>
    /// For key 7 the incoming member wins, so DBid goes from 1 to 2; 9 stays and 8 is new. The keys
    /// are sorted first so that the test does not depend on the map's enumeration order.
    /// </summary>
    [Fact]
    public void MergedMemberMapsTakeTheMergedInValue()
    {
        var target = new GuildUserInfoMD { UserInfos = { [7] = new GuUserInfo { DBid = 1 }, [9] = new GuUserInfo() } };
        target.MergeFrom(new GuildUserInfoMD { UserInfos = { [7] = new GuUserInfo { DBid = 2 }, [8] = new GuUserInfo() } });
        Assert.Equal(new ulong[] { 7, 8, 9 }, target.UserInfos.Keys.Order());
        Assert.Equal(2ul, target.UserInfos[7].DBid);
    }

    /// <summary>
    /// Two maps filled in opposite order are equal, but { 1, 2 } and { 2, 1 } as lists are not.
    /// Whoever compares such replies has to bring the lists into the same order first.
    /// </summary>
    [Fact]
    public void MapsCompareWithoutOrderAndListsWithIt()
    {
        var one = new GuildUserMDNtf { UserInfos = { [1] = new GuildUserInfo(), [2] = new GuildUserInfo() } };
        var two = new GuildUserMDNtf { UserInfos = { [2] = new GuildUserInfo(), [1] = new GuildUserInfo() } };
        Assert.Equal(one, two);
        Assert.NotEqual(new KickGuildUserRet { SuOperDBIDS = { 1, 2 } }, new KickGuildUserRet { SuOperDBIDS = { 2, 1 } });
    }

    /// <summary>
    /// The copy's lots must be separate objects and not only sit in a separate list, or changing
    /// PID through the copy would reach the source.
    /// </summary>
    [Fact]
    public void CloneOwnsItsLots()
    {
        var source = new AuntionItemNtf { AuntionItems = { new AuntionItem { PID = 1 } } };
        var copy = source.Clone();
        Assert.Equal(source, copy);
        copy.AuntionItems[0].PID = 2;
        Assert.Equal(1ul, source.AuntionItems[0].PID);
    }

    /// <summary>
    /// The setter throws before it stores anything, so the old text "n" is still there afterwards.
    /// Absent text is expressed as an empty string and never as null.
    /// </summary>
    [Fact]
    public void NullTextIsRefused()
    {
        var notice = new GuildBaseMD { Notice = "n" };
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => notice.Notice = null!).ParamName);
        Assert.Equal("n", notice.Notice);
        Assert.Throws<ArgumentNullException>(() => new FindGuildReq().PartName = null!);
    }

    /// <summary>
    /// ToString gives JSON. 64-bit integers are quoted there because JSON readers often hold
    /// numbers as doubles, which are exact only up to 2^53. The unset EItemId is left out.
    /// </summary>
    [Fact]
    public void TextFormUsesSchemaNamesAndQuotedSixtyFourBitNumbers() =>
        Assert.Equal("{ \"Type\": \"Group\", \"Price\": \"5\" }", new AuntionBidReq { Type = AutionType.Group, Price = 5 }.ToString());

    /// <summary>
    /// The generated C# name GppreName differs from the schema's GPPReName, so the lookup goes by
    /// number. Index 2 is PosPower, which relies on the enumeration order asserted in the file test
    /// below.
    /// </summary>
    [Fact]
    public void OddlyCodedValuesStayAsTheirNumbers()
    {
        var member = GuUserInfo.Parser.ParseFrom(Hex.Parse("10 05"));
        Assert.Equal(5, (int)member.UserPosLv);
        Assert.Equal(1001, (int)PosLevel.President);
        Assert.Equal("GPPReName", AuntionReflection.Descriptor.EnumTypes[2].FindValueByNumber((int)PosPower.GppreName).Name);
    }

    /// <summary>
    /// Samples of zero-based positions in the schema file, from the first message to the last:
    /// index 95 belongs with the count of 96 below. A message inserted in between shifts every
    /// later one.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { AuntionStartNtf.Descriptor, 0 },
        { AuntionBidRet.Descriptor, 10 },
        { GuildBaseMD.Descriptor, 11 },
        { GuApplyUserInfo.Descriptor, 16 },
        { GuildApplyUserInfoMD.Descriptor, 17 },
        { GuildInfoRet.Descriptor, 23 },
        { AllGuildInfoRet.Descriptor, 37 },
        { ApplyGuildReq.Descriptor, 38 },
        { GuildApplyUserRet.Descriptor, 55 },
        { GuildPosPowerReq.Descriptor, 56 },
        { LGuildInfoMD.Descriptor, 73 },
        { ChangeGuildNameRet.Descriptor, 76 },
        { ChangeGuildBInfoReq.Descriptor, 77 },
        { AntionItemMD.Descriptor, 86 },
        { FindGuildReq.Descriptor, 87 },
        { AntionStarTSrvNtf.Descriptor, 95 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "auntion.proto", index);

    /// <summary>
    /// The dependency and enumeration lists are compared in order. The 12 counts the messages that
    /// have a nested enumeration called Result, which EnumTypes on the file does not include.
    /// </summary>
    [Fact]
    public void FileHoldsNinetySixEmptyByDefaultMessagesAndFiveEnumerations()
    {
        var file = AuntionReflection.Descriptor;
        Assert.Equal(96, file.MessageTypes.Count);
        Assert.Equal(new[] { "base.proto", "item.proto", "other.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        Assert.Equal(new[] { "AutionType", "PosLevel", "PosPower", "GEvent", "OperaType" }, file.EnumTypes.Select(e => e.Name));
        Assert.Equal(12, file.MessageTypes.Count(m => m.EnumTypes.Any(e => e.Name == "Result")));
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
