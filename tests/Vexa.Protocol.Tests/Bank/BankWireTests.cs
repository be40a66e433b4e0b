/*
 * Pins the byte form of the bank messages and the behaviour of their generated classes. Tables
 * drive the checks from message to bytes, from bytes to message, and through a message back to
 * bytes. Single facts cover reading one record type as another, deep copies, merging, and the
 * database options attached to BankPlayerMD. The final tests fix message positions, dependencies
 * and enumerations in bank.proto, so a schema change has to be matched here.
 */
using Gogoproto;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Bank;

public class BankWireTests
{
    /// <summary>
    /// -1 as a 64-bit varint: nine bytes of seven one-bits each and a last byte for bit 63.
    /// </summary>
    private const string MinusOne = "ff ff ff ff ff ff ff ff ff 01";

    /// <summary>
    /// Field numbers from 16 on need a tag of two bytes. For Entrys b2 01 is 50 + 128 = 178, which
    /// is field 22 with a length (22 * 8 + 2); then come length 1 and the value 5. OrderBy is sent
    /// as f0 01 de 01, field 30 with the number 222. Fields go out in ascending number, and zero or
    /// unset ones are left out.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new BankQueryListReq(), "" },
        { new BankQueryListReq { SubType = { 1, 2 } }, "6a 02 01 02" },
        { new BankQueryListReq { Entrys = { 5 } }, "b2 01 01 05" },
        { new BankQueryListReq { OrderBy = OrderByEnum.ProductPriceDesc }, "f0 01 de 01" },
        { new BankQueryListReq { PageNum = 3 }, "f8 01 03" },
        { new BankSubTypeListReq { SubTypes = { 7 } }, "0a 01 07" },
        { new BankItemListReq { ItemID = 1001, OrderBy = OrderByEnum.CategoryPriceAsc, PageNum = 1 }, "08 e9 07 50 79 58 01" },
        { new BankGoodsMD { JobID = 1 }, "80 01 01" },
        { new BankGoodsMD { OrderLog = 1 }, "a8 01 01" },
        { new BankGoodsMD { ItemMD = new ItemMD() }, "f2 01 00" },
        { new BankOffShelfGoodsReq { GoodsIDList = { 1, 2, 3 } }, "0a 03 01 02 03" },
        { new BankItemIDListRet { PageNum = 1 }, "58 01" },
        { new BankItemIDListRet(), "" },
        { new BankLogByItemIDReq { ItemID = 5 }, "08 05" },
        { new BankBuyGoodsRet(), "" },
        { new BankSetMyFollowReq { GoodsID = 5, IsFollow = true }, "08 05 10 01" },
        { new BankSetMyFollowReq { GoodsID = 5 }, "08 05" },
        { new BankGetItemPriceRet { ItemID = 1001, GuidePrice = 250 }, "08 e9 07 50 fa 01" },
        { new FollowItemField { ItemIDList = { 1, 2, 300 } }, "0a 04 01 02 ac 02" },
        { new FollowGoodsField { GoodsList = { new BankGoodsBase(), new BankGoodsBase { GoodsID = 9 } } }, "0a 00 0a 02 08 09" },
        { new BankPlayerMD { PID = 7, GoodsMax = 20, FollowGoods = new FollowGoodsField() }, "10 07 48 14 52 00" },
        { new Money2MoneyReq { TradeType = Money2Money.M2MD2G, Num = -1 }, "10 02 18 " + MinusOne },
        { new TradeBankMaySystemRestockNtf { ItemId = -5 }, "08 fb ff ff ff ff ff ff ff ff 01" },
        { new Money2MoneyInfoReq(), "" },
        { new Money2MoneyMD { ID = 1, StartTime = 2, Rate = 3, G2D = 4, D2G = 5 }, "08 01 50 02 58 03 60 04 68 05" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// Number lists are also accepted one element at a time, and list elements may have other
    /// fields between them, as PageNum does in the BankGoodsListRet row. The two parts of Goods
    /// merge into one record, while the repeated GoodsList keeps its two entries apart, including
    /// the empty one.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "68 01 68 02", new BankQueryListReq { SubType = { 1, 2 } } },
        { "08 01 08 02 08 03", new BankOffShelfGoodsReq { GoodsIDList = { 1, 2, 3 } } },
        { "08 01 08 02 08 ac 02", new FollowItemField { ItemIDList = { 1, 2, 300 } } },
        { "0a 00 58 01 0a 02 08 05", new BankGoodsListRet { Datas = { new BankGoodsBase(), new BankGoodsBase { GoodsID = 5 } }, PageNum = 1 } },
        { "0a 02 08 01 0a 02 10 02", new BankAddGoodsRet { Goods = new BankGoodsMD { GoodsID = 1, OwnerID = 2 } } },
        { "0a 00 0a 02 08 09", new FollowGoodsField { GoodsList = { new BankGoodsBase(), new BankGoodsBase { GoodsID = 9 } } } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    /// <summary>
    /// The last row shows that rewriting may change the form: SubType arrives as two single
    /// elements and leaves packed. The BankGoodsMD row sends a length where GoodsID expects a
    /// number, and its bytes come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("BankSubTypeListReq", "50 96 01", "50 96 01")]
    [InlineData("BankGoodsMD", "0a 00", "0a 00")]
    [InlineData("Money2MoneyNtf", "08 07", "08 07")]
    [InlineData("BankMyFollowReq", "08 01 12 00", "08 01 12 00")]
    [InlineData("BankQueryListReq", "68 01 68 02", "6a 02 01 02")]
    public void RewritesWhatItReads(string message, string input, string output) =>
        WireAssert.Rewrites(BankReflection.Descriptor.FindTypeByName<MessageDescriptor>(message), input, output);

    /// <summary>
    /// The two record types give the same field number to different things: ShowLv in BankGoodsMD
    /// sits where BankGoodsBase has TotalPrice. The listed record therefore shows 4 and not 9,
    /// without any parse error. The stored total is still carried in the parsed message, which
    /// makes it unequal to one built from the three values alone.
    /// </summary>
    [Fact]
    public void StoredListingReadAsAListedOneShowsShowLevelAsTotalPrice()
    {
        var stored = new BankGoodsMD { GoodsID = 1, Price = 2, TotalPrice = 9, ShowLv = 4 };
        var listed = BankGoodsBase.Parser.ParseFrom(stored.ToByteArray());
        Assert.Equal(1ul, listed.GoodsID);
        Assert.Equal(2, listed.Price);
        Assert.Equal(4, listed.TotalPrice);
        Assert.NotEqual(new BankGoodsBase { GoodsID = 1, Price = 2, TotalPrice = 4 }, listed);
    }

    /// <summary>
    /// Covers both a nested message and a list, since sharing either one would let a change to the
    /// clone reach the source.
    /// </summary>
    [Fact]
    public void ClonesOwnTheirItemsAndLists()
    {
        var goods = new BankGoodsMD { ItemMD = new ItemMD { Num = 1 } };
        var copy = goods.Clone();
        copy.ItemMD.Num = 2;
        Assert.Equal(1, goods.ItemMD.Num);
        var query = new BankQueryListReq { SubType = { 1 } };
        query.Clone().SubType.Add(2);
        Assert.Single(query.SubType);
    }

    /// <summary>
    /// PageNum 0 counts as unset and leaves 2 standing, so a merge cannot send a query back to page
    /// 0.
    /// </summary>
    [Fact]
    public void MergingAQueryAppendsListsAndKeepsANonZeroPage()
    {
        var target = new BankQueryListReq { SubType = { 1 }, PageNum = 2 };
        target.MergeFrom(new BankQueryListReq { SubType = { 3 }, PageNum = 0 });
        Assert.Equal(new[] { 1, 3 }, target.SubType);
        Assert.Equal(2, target.PageNum);
    }

    /// <summary>
    /// The target has no ItemMD yet, so it gets one from the incoming message. Price is overwritten
    /// because 5 is not zero, and the unset ItemNum leaves 3 alone.
    /// </summary>
    [Fact]
    public void MergingAnItemBeingPutUpMergesItsItem()
    {
        var target = new BankAddGoodsSrv { ItemNum = 3, Price = 4 };
        target.MergeFrom(new BankAddGoodsSrv { Price = 5, ItemMD = new ItemMD { BaseID = 7 } });
        Assert.Equal(3, target.ItemNum);
        Assert.Equal(5, target.Price);
        Assert.Equal(7, target.ItemMD.BaseID);
    }

    /// <summary>
    /// The options are read through the descriptor as extensions. For KeyName presence alone is
    /// checked, so its value may change without failing this test.
    /// </summary>
    [Fact]
    public void PushedRecordNamesTheTableItsCacheKeysBy()
    {
        var options = BankPlayerMD.Descriptor.GetOptions();
        Assert.Equal("bankplayer", options.GetExtension(GogoExtensions.Dbtablename));
        Assert.True(options.GetExtension(GogoExtensions.Dbpartial));
        Assert.True(options.HasExtension(GogoExtensions.KeyName));
    }

    /// <summary>
    /// Zero-based positions; the last one, 48, fits the count of 49 in the test below.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { BankGoodsMD.Descriptor, 0 },
        { BankGoodsBase.Descriptor, 4 },
        { BankItemBase.Descriptor, 6 },
        { BankQueryListReq.Descriptor, 10 },
        { BankGoodsListRet.Descriptor, 11 },
        { BankBuyGoodsRet.Descriptor, 30 },
        { BankSetMyFollowReq.Descriptor, 31 },
        { BankPlayerMD.Descriptor, 39 },
        { TradeBankMaySystemRestockNtf.Descriptor, 48 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "bank.proto", index);

    /// <summary>
    /// Both lists are compared in order, so reordering the imports or enumerations of the schema
    /// fails here as well.
    /// </summary>
    [Fact]
    public void FileHoldsFortyNineEmptyByDefaultMessages()
    {
        var file = BankReflection.Descriptor;
        Assert.Equal(49, file.MessageTypes.Count);
        Assert.Equal(new[] { "item.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        Assert.Equal(new[] { "OrderByEnum", "Money2Money" }, file.EnumTypes.Select(e => e.Name));
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
