using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.OperationalTools;

public class OperationalToolsWireTests
{
    private const string MinusOne = "ff ff ff ff ff ff ff ff ff 01";

    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new OTPersonMailSendResp { FailReason = "" }, "" },
        { new OTPersonMailSendReq { Mail = new MailMD() }, "12 00" },
        { new OTPersonMailSendReq(), "" },
        { new UserList { UserList_ = { 1, 2, 300 } }, "0a 04 01 02 ac 02" },
        { new OTManyMailsSendReq { MailList = { [7] = new MailMD() } }, "0a 04 08 07 12 00" },
        { new GetServerMailsReq { IsGeted = true }, "10 01" },
        { new ServerMailsMD { EndTime = 5 }, "80 01 05" },
        { new ServerMailsMD { MaxSecretFloor = 3 }, "b0 01 03" },
        { new ServerMailsMD { Addbc = new BaseData() }, "42 00" },
        { new ServerMailGetConditionData { GetType = 1 }, "60 01" },
        { new ServerMailGetConditionData { Level = -1 }, "10 " + MinusOne },
        { new MarkServerMailReq { SendType = SendTypeEnum.Person }, "20 02" },
        { new GetServerMailReq { Language = "en" }, "72 02 65 6e" },
        { new ServerMailGetNtf { Mails = { new ServerMailsMD() } }, "0a 00" },
        { new OPTUserRoleBaseInfo { Level = 2, PID = 1 }, "08 02 90 01 01" },
        { new OPTUserRoleBaseInfo { IsBanChat = true }, "b8 01 01" },
        { new OPTGetUserRoleInfoReq { PID = 7 }, "10 07" },
        { new OPTUserRoleGetBagItemsReq { PID = 1, BagSpaceId = 2 }, "10 01 18 02" },
        { new OPTUserRoleGetBagItemsReq { BagSpaceId = uint.MaxValue }, "18 ff ff ff ff 0f" },
        { new OPTChangeSrvOpenDay { OpenDay = 30, Hour = 5, Minute = 0 }, "08 1e 10 05" },
        { new OPTUserRoleGetModuleDataResp(), "" },
        { new OPTUserRoleGetModuleDataResp { TableJsonData = "{}" }, "1a 02 7b 7d" },
        { new OPTUserRoleGetBagItemsResp { AllItems = { new ItemMD() } }, "1a 00" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    public static TheoryData<string, IMessage> Readings => new()
    {
        { "08 01 08 02 08 ac 02", new UserList { UserList_ = { 1, 2, 300 } } },
        { "0a 01 01 0a 03 02 ac 02", new UserList { UserList_ = { 1, 2, 300 } } },
        { "0a 04 08 07 12 00 0a 06 08 07 12 02 08 01", new OTManyMailsSendReq { MailList = { [7] = new MailMD { ID = 1 } } } },
        { "12 00", new OTPersonMailSendReq { Mail = new MailMD() } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    [Theory]
    [InlineData("OTServerMailSendReq", "48 01 68 02", "68 02 48 01")]
    [InlineData("ServerMailGetConditionData", "08 04 60 01", "60 01 08 04")]
    [InlineData("GetServerMailReq", "40 01 08 02", "08 02 40 01")]
    [InlineData("OPTGetUserRoleInfoReq", "08 03 10 07", "10 07 08 03")]
    [InlineData("NtfServerMailReq", "18 05", "18 05")]
    [InlineData("MarkServerMailResp", "08 01", "08 01")]
    [InlineData("NtfServerMailResp", "12 01 61", "12 01 61")]
    public void WhatTheSchemaDoesNotNameIsKept(string message, string input, string output) =>
        WireAssert.Rewrites(OperationalToolsReflection.Descriptor.FindTypeByName<MessageDescriptor>(message), input, output);

    [Fact]
    public void ListFieldKeepsItsSchemaNameInTheTextForm() =>
        Assert.Equal("{ \"UserList\": [ \"1\" ] }", new UserList { UserList_ = { 1 } }.ToString());

    [Fact]
    public void PersonalAndServerMailsAreNotMailRecords()
    {
        var personal = new PersonalMailsMD { ID = 1, PID = 2, ServerID = 3, Title = "t" };
        Assert.NotEqual(new MailMD { ID = 1, PID = 2 }, MailMD.Parser.ParseFrom(personal.ToByteArray()));
        var server = new ServerMailsMD { ID = 1, Title = "t" };
        Assert.NotEqual(new MailMD { ID = 1, Title = "t" }, MailMD.Parser.ParseFrom(server.ToByteArray()));
    }

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { OTPersonMailSendReq.Descriptor, 0 },
        { UserList.Descriptor, 7 },
        { GetServerMailResp.Descriptor, 11 },
        { OPTUserRoleBaseInfo.Descriptor, 13 },
        { OPTUserRoleGetModuleDataReq.Descriptor, 17 },
        { ServerMailGetConditionData.Descriptor, 19 },
        { MarkServerMailResp.Descriptor, 25 },
        { OPTChangeSrvOpenDay.Descriptor, 28 },
        { PersonalMailsMD.Descriptor, 33 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "OperationalTools.proto", index);

    [Fact]
    public void FileHoldsThirtyFourEmptyByDefaultMessages()
    {
        var file = OperationalToolsReflection.Descriptor;
        Assert.Equal(34, file.MessageTypes.Count);
        Assert.Equal(new[] { "base.proto", "item.proto", "mail.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        Assert.Equal("SendTypeEnum", Assert.Single(file.EnumTypes).Name);
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
