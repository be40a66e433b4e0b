using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Mail;

public class MailWireTests
{
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new MailMD(), "" },
        { new MailMD { ItemList = new MailAttachedContent() }, "92 01 00" },
        { new MailMD { Mtype = MailTypeEnum.Gm, FromPID = 1 }, "50 02 78 01" },
        { new MailMD { FromName = "a", Addbc = new BaseData() }, "82 01 01 61 8a 01 00" },
        { new MailMD { CreateTime = 1, LogEvent = ByteString.CopyFrom(1), ServerMailID = 1 }, "98 01 01 a2 01 01 01 a8 01 01" },
        { new MailListNtf { ListIDs = { 5, 6 }, ReadList = { true, false } }, "0a 02 05 06 12 02 01 00" },
        { new SendGlobalGMMailReq { Pids = { 3 } }, "2a 01 03" },
        { new SendGlobalGMMailReq { Pids = { -1 } }, "2a 0a ff ff ff ff ff ff ff ff ff 01" },
        { new MailGetRewardRet { Ret = MailResult.MailOk }, "" },
        { new MailAttachedContent { ItemList = { new ItemMD(), new ItemMD { ID = 2 } } }, "0a 00 0a 02 08 02" },
        { new MailDeleteReadReq(), "" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    [Fact]
    public void UnpackedIdsReadAsTheSameList() =>
        WireAssert.ReadsAs("08 05 08 06", new MailListNtf { ListIDs = { 5, 6 } });

    [Fact]
    public void UnnamedResultTravelsUnchanged() =>
        Assert.Equal(7, (int)((MailGetRewardRet)WireAssert.Rewrites(MailGetRewardRet.Descriptor, "10 07", "10 07")).Ret);

    [Fact]
    public void MergingOverwritesOnlyWithNonDefaultValuesAndAppendsItems()
    {
        var target = new MailMD { IsRead = true, ItemList = new MailAttachedContent { ItemList = { new ItemMD { ID = 1 } } } };
        target.MergeFrom(new MailMD
        {
            IsRead = false, Title = "t", Addbc = new BaseData { Data = { [1] = 2 } },
            ItemList = new MailAttachedContent { ItemList = { new ItemMD { ID = 2 } } },
        });
        Assert.True(target.IsRead);
        Assert.Equal("t", target.Title);
        Assert.Equal(2, target.Addbc.Data[1]);
        Assert.Equal(new ulong[] { 1, 2 }, target.ItemList.ItemList.Select(i => i.ID));
    }

    [Fact]
    public void NullTextsAreRefused()
    {
        var mail = new MailMD { Title = "t" };
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => mail.Title = null!).ParamName);
        Assert.Throws<ArgumentNullException>(() => mail.LogEvent = null!);
        Assert.Equal("t", mail.Title);
    }

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { MailMD.Descriptor, 0 },
        { MailDeleteRet.Descriptor, 6 },
        { MailGetRewardRet.Descriptor, 9 },
        { MailAttachedContent.Descriptor, 13 },
        { SendGlobalGMMailReq.Descriptor, 17 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "mail.proto", index);

    [Fact]
    public void FileHoldsEighteenEmptyByDefaultMessages()
    {
        var file = MailReflection.Descriptor;
        Assert.Equal(18, file.MessageTypes.Count);
        Assert.Equal(new[] { "item.proto", "base.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        Assert.Equal(new[] { "MailTypeEnum", "MailResult" }, file.EnumTypes.Select(e => e.Name));
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
