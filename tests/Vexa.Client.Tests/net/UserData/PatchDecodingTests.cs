/*
 * Pins down how a patch's value bytes change a record, field kind by field kind. Push.Patch wraps
 * hex strings into a patch, Util.UpPackData applies it to an existing message, and the result is
 * compared with a whole expected message, so an unintended change to another field also fails.
 * Signed integers and enums use zigzag varints, unsigned ones plain varints. The last tests call
 * the varint and float readers directly.
 */
using Frame;
using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Client.Tests.Net.UserData;

/// <summary>The patch values of pushed records, byte-exact: each field kind decoded from its own encoding.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PatchDecodingTests
{
    /// <summary>
    /// Serves both as input and as expected value. The map-field case patches a clone, since a
    /// record compared with itself would pass whatever the patch did.
    /// </summary>
    private static readonly PartnerAptitudesMD Aptitudes = new() { Aptitudes = { [3] = new PartnerAptitudeMD { BaseValue = 40 } } };

    /// <summary>Each case: the record, the patch entries (field, value bytes), the record expected after.</summary>
    public static TheoryData<string, IMessage, (string, string)[], IMessage> Vectors => new()
    {
        { "int64 zigzag", new PartnerMD(), [("CurHp", "90 4E")], new PartnerMD { CurHp = 5000 } },
        { "int64 zigzag positive", new PartnerMD(), [("CurExp", "04")], new PartnerMD { CurExp = 2 } },
        { "int32 zigzag -1", new PartnerMD { CurStar = 4 }, [("CurStar", "01")], new PartnerMD { CurStar = -1 } },
        { "int32 zigzag -2", new PartnerMD(), [("CurStar", "03")], new PartnerMD { CurStar = -2 } },
        { "uint64 plain", new PartnerMD(), [("ID", "01")], new PartnerMD { ID = 1 } },
        { "uint64 two bytes", new PartnerMD(), [("ID", "96 01")], new PartnerMD { ID = 150 } },
        { "ten bytes, bit 63", new PartnerMD { ID = 9 }, [("ID", "80 80 80 80 80 80 80 80 80 01")], new PartnerMD { ID = 1UL << 63 } },
        { "ten bytes, last above 1", new PartnerMD { ID = 9 }, [("ID", "80 80 80 80 80 80 80 80 80 02")], new PartnerMD() },
        { "eleven continuation bytes", new PartnerMD { ID = 9 }, [("ID", "FF FF FF FF FF FF FF FF FF FF FF")], new PartnerMD() },
        { "unfinished varint", new PartnerMD { ID = 9 }, [("ID", "80 80")], new PartnerMD() },
        { "empty varint", new PartnerMD { ID = 9 }, [("ID", "")], new PartnerMD() },
        { "uint32 low 32 bits", new RpcMsg(), [("MsgID", "80 80 80 80 10")], new RpcMsg { MsgID = 0 } },
        { "uint32 max", new RpcMsg(), [("MsgID", "FF FF FF FF 0F")], new RpcMsg { MsgID = uint.MaxValue } },
        { "enum zigzag", new PartnerMD(), [("State", "02")], new PartnerMD { State = PartnerState.InBattle } },
        { "bool 02 is false", new PartnerMD { IsHandleUnSave = true }, [("IsHandleUnSave", "02")], new PartnerMD() },
        { "bool 01 is true", new PartnerMD(), [("IsHandleUnSave", "01")], new PartnerMD { IsHandleUnSave = true } },
        { "string UTF-8", new DBDataModel(), [("KeyName", "E9 A1 B9 3A 31")], new DBDataModel { KeyName = "项:1" } },
        {
            "bytes left alone, other entries applied",
            new DBDataModel { MsgContent = ByteString.CopyFrom(7) },
            [("MsgContent", "01 02"), ("IsPartial", "01")],
            new DBDataModel { MsgContent = ByteString.CopyFrom(7), IsPartial = true }
        },
        {
            "float left alone, other entries applied",
            new BlackBoardNode { Key = "k", FloatValue = 1.5f },
            [("float_value", "01"), ("Key", "61")],
            new BlackBoardNode { Key = "a", FloatValue = 1.5f }
        },
        { "nested message by its command id", new PartnerMD(), [("AMD", Hex.Of(Aptitudes.ToByteArray()))], new PartnerMD { AMD = Aptitudes } },
        { "nested message that does not parse", new PartnerMD { AMD = Aptitudes }, [("AMD", "0A FF")], new PartnerMD() },
        { "nested type without command id", new AuntionReqSrv { CMsg = new AuntionReq() }, [("CMsg", "")], new AuntionReqSrv() },
        { "map field left alone", Aptitudes.Clone(), [("Aptitudes", "0A 00")], Aptitudes },
        { "bank goods maximum from byte 28", new BankPlayerMD { PID = 7, GoodsMax = 3 }, [("GoodsMax", "28")], new BankPlayerMD { PID = 7, GoodsMax = 20 } },
        {
            "followed item kinds replaced whole by their column record",
            new BankPlayerMD { PID = 7, FollowItem = new FollowItemField { ItemIDList = { 1, 2 } } },
            [("FollowItem", "0A 01 09")],
            new BankPlayerMD { PID = 7, FollowItem = new FollowItemField { ItemIDList = { 9 } } }
        },
        {
            "guild donation count from byte 06",
            new GuildDonateMD { PID = 7, TodayCount = 2, OrderList = new GuildDonateOrderModel { OrderList = { new GuildDonateOrder { ConfigIndex = 5, IsSubmited = true } } } },
            [("TodayCount", "06")],
            new GuildDonateMD { PID = 7, TodayCount = 3, OrderList = new GuildDonateOrderModel { OrderList = { new GuildDonateOrder { ConfigIndex = 5, IsSubmited = true } } } }
        },
    };

    /// <summary>
    /// Zigzag halves the plain value and uses the lowest bit as sign: 90 4E is 10000, so 5000,
    /// while 01 is -1 and 03 is -2. A varint that is empty, unfinished or too long sets 0 over the
    /// old 9 instead of failing. A nested message that does not parse clears its field, and one
    /// that parses replaces the old message whole, so items 1 and 2 give way to 9. Bytes, float and
    /// map fields keep their value while other entries still apply.
    /// </summary>
    [Theory]
    [MemberData(nameof(Vectors))]
    public void A_patch_sets_each_field_from_its_encoding(string name, IMessage record, (string, string)[] entries, IMessage expected)
    {
        Util.UpPackData(record, Push.Patch(entries));

        Assert.True(expected.Equals(record), name + ": " + record);
    }

    /// <summary>
    /// Code that holds a reference to a record must see patches without fetching it again, so the
    /// change has to happen in place. Byte 14 is 20, which decodes to 10.
    /// </summary>
    [Fact]
    public void A_patch_changes_the_record_object_itself()
    {
        var record = new PartnerMD { Level = 1 };
        var holder = record;

        Util.UpPackData(record, Push.Patch(("Level", "14")));

        Assert.Equal(10, holder.Level);
    }

    /// <summary>Each case: entries that fail; the ones before the failing entry stay applied.</summary>
    public static TheoryData<(string, string)[], int> Failures => new()
    {
        { [("Level", "04"), ("NoSuchField", "01")], 2 },
        { [("Level", "04"), ("IsHandleUnSave", "")], 2 },
    };

    /// <summary>
    /// Nothing is rolled back: Level, set to 2 by byte 04, stays after the exception. An empty bool
    /// fails, unlike an empty varint, which reads as 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void An_unknown_field_or_an_empty_bool_stops_the_patch(( string, string)[] entries, int levelAfter)
    {
        var record = new PartnerMD();

        Assert.Throws<InvalidDataException>(() => Util.UpPackData(record, Push.Patch(entries)));
        Assert.Equal(levelAfter, record.Level);
    }

    /// <summary>
    /// The same bytes go through both readers: 96 01 is 22 + 128 = 150 plain and 75 in zigzag. All
    /// 64 bits set gives the largest ulong, and in zigzag the smallest long.
    /// </summary>
    [Theory]
    [InlineData("96 01", 150UL, 75L)]
    [InlineData("03", 3UL, -2L)]
    [InlineData("", 0UL, 0L)]
    [InlineData("FF FF FF FF FF FF FF FF FF 01", ulong.MaxValue, long.MinValue)]
    public void Varint_readers_read_plain_and_zigzag_values(string hex, ulong plain, long zigzag)
    {
        Assert.Equal(plain, Util.ReadUvarint(Hex.Parse(hex)));
        Assert.Equal(zigzag, Util.ReadVarint(Hex.Parse(hex)));
    }

    /// <summary>
    /// The varint holds the IEEE 754 bit pattern, not a number to convert. The first bytes assemble
    /// to 0x3FF0000000000000 and the second to 0x3F800000, which are 1.0 as double and as float.
    /// Null throws, whereas an empty array reads as 0.
    /// </summary>
    [Fact]
    public void Float_readers_take_the_varint_bits_as_a_real()
    {
        Assert.Equal(1.0, Util.ReadVarFloat64(Hex.Parse("80 80 80 80 80 80 80 F8 3F")));
        Assert.Equal(1.0f, Util.ReadVarFloat32(Hex.Parse("80 80 80 FC 03")));
        Assert.Throws<ArgumentNullException>(() => Util.ReadUvarint(null!));
    }
}
