/*
 * Pins the wire format of the login, group and player messages with exact byte examples. Encodings
 * feeds a test that works in both directions, and Parsings feeds one for input that a writer would
 * not produce in that form, such as repeated, reordered or undeclared fields. The remaining tests
 * cover equality, duplicate map keys and null text, where the in-memory objects are stricter than
 * the parser or differ in ways that the bytes alone do not show.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Login;

public class LoginByteExamplesTests
{
    /// <summary>
    /// Fields are written by number, not in initializer order, so ClientVer (13) comes before
    /// UserAge (14). A negative int32 is sign-extended to 64 bits and takes ten bytes, as with
    /// PlatformID = -1. An enumeration value without a name, such as 7, is written like any other
    /// number. In the device example, the entry has 8 bytes of key and 3 of value, giving length
    /// 0B, and two more bytes for its own tag and length give 0D.
    /// </summary>
    public static TheoryData<string, IMessage, string> Encodings => new()
    {
        { "empty reply", new UserLoginRet(), "" },
        { "reply with account and result", new UserLoginRet { UID = 5, Result = 2 }, "08 05 50 02" },
        { "negative platform id", new BrannikLoginNewReq { PlatformID = -1 }, "A0 01 FF FF FF FF FF FF FF FF FF 01" },
        { "present empty device", new BrannikLoginNewReq { Device = new ClientDeviceInfo() }, "92 01 00" },
        {
            "sdk login with one device entry",
            new BrannikLoginNewReq { LoginData = "x", Device = new ClientDeviceInfo { DeviceInfo = { ["one_id"] = "1" } } },
            "52 01 78 92 01 0D 0A 0B 0A 06 6F 6E 65 5F 69 64 12 01 31"
        },
        { "client version before user age", new BrannikLoginReq { UserAge = 18, ClientVer = "1" }, "6A 01 31 70 12" },
        { "account login", new UserLoginReq { OpenID = "a", Channel = "b" }, "0A 01 61 12 01 62" },
        { "unnamed group state", new GroupMD { SrvStatus = (SrvStatusEnum)7 }, "38 07" },
        {
            "recommended group in maintenance",
            new GroupMD { GroupID = 1, IsRecommend = true, SrvStatus = SrvStatusEnum.Maintenance },
            "08 01 20 01 38 05"
        },
        { "player record", new PlayerMD { PID = 1, NickName = "a" }, "08 01 52 01 61" },
        { "white-list entry of no kind", new WhiteListMD { ID = 1 }, "08 01" },
        { "negative level notice", new UpLevelReq { PlayerLevel = -1 }, "18 FF FF FF FF FF FF FF FF FF 01" },
        { "job notice", new TransJobNtf { PID = 1, JobID = 2 }, "08 01 10 02" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes_and_parses_back(string label, IMessage message, string hex) =>
        WireAssert.EncodesTo(message, hex, label);

    /// <summary>
    /// Each row holds a label, the expected known fields, the input and the bytes after rewriting.
    /// A varint in AreaMD's text field 2 has the wrong wire type, so it is kept as unknown and
    /// moves behind the known fields: 10 05 08 01 becomes 08 01 10 05. For a repeated scalar or map
    /// key the last value wins, and only that one is written again.
    /// </summary>
    public static TheoryData<string, IMessage, string, string> Parsings => new()
    {
        { "area name with a varint is unknown", new AreaMD { AreaID = 1 }, "10 05 08 01", "08 01 10 05" },
        { "repeated area id keeps the second", new AreaMD { AreaID = 2 }, "08 01 08 02", "08 02" },
        {
            "repeated device key keeps the later value",
            new ClientDeviceInfo { DeviceInfo = { ["k"] = "2" } },
            "0A 06 0A 01 6B 12 01 31 0A 06 0A 01 6B 12 01 32", "0A 06 0A 01 6B 12 01 32"
        },
        { "group field 9 after field 11", new GroupMD { Sum = 2 }, "48 01 58 02", "58 02 48 01" },
        { "level notice field 2 as varint", new UpLevelReq { PID = 1, PlayerLevel = 3 }, "08 01 10 07 18 03", "08 01 18 03 10 07" },
        { "level notice field 2 as text", new UpLevelReq { PID = 1 }, "12 01 41 08 01", "08 01 12 01 41" },
    };

    /// <summary>
    /// The expected message has no unknown fields, and equality counts them, so a plain comparison
    /// with the parsed message would fail for the rows that carry extras.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parsings))]
    public void Parses_wire_variants(string label, IMessage expected, string input, string rewritten) =>
        WireAssert.ReadsKnownFieldsAndRewrites(expected, input, rewritten, label);

    [Fact]
    public void Messages_differing_only_in_unknown_fields_are_not_equal()
    {
        var plain = AreaMD.Parser.ParseFrom(Hex.Parse("08 01"));
        // The extra 18 01 is field 3, which AreaMD does not declare. It is kept in the message and
        // so takes part in equality.
        var withUnknown = AreaMD.Parser.ParseFrom(Hex.Parse("08 01 18 01"));

        Assert.NotEqual(plain, withUnknown);
    }

    /// <summary>
    /// Presence is part of equality: a device that is set but empty differs from null, just as it
    /// is written as 92 01 00 instead of nothing.
    /// </summary>
    [Fact]
    public void Present_empty_device_is_not_equal_to_an_absent_one() =>
        Assert.NotEqual(new BrannikLoginNewReq(), new BrannikLoginNewReq { Device = new ClientDeviceInfo() });

    [Fact]
    public void Device_map_refuses_a_repeated_key_and_keeps_the_first_value()
    {
        var device = new ClientDeviceInfo { DeviceInfo = { ["one_id"] = "1" } };

        // Add throws on an existing key, unlike the indexer, which replaces the value, and unlike
        // parsing, where the later entry wins. The failed call leaves the map as it was.
        Assert.Throws<ArgumentException>(() => device.DeviceInfo.Add("one_id", "2"));
        Assert.Equal("1", device.DeviceInfo["one_id"]);
    }

    [Fact]
    public void Missing_text_is_refused_and_the_field_kept()
    {
        var request = new BrannikLoginNewReq { LoginData = "x" };

        // The null check runs before the assignment, so the earlier "x" survives. The null! only
        // silences the compiler, and the setter still receives null.
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => request.LoginData = null!).ParamName);
        Assert.Throws<ArgumentNullException>(() => new UserLoginRet().AccessToken = null!);
        Assert.Throws<ArgumentNullException>(() => new ClientDeviceInfo().DeviceInfo.Add("k", null!));
        Assert.Equal("x", request.LoginData);
    }
}
