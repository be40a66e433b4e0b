/*
 * Pins the byte form of the guild messages and the shape of the schema they come from. Encodings
 * pairs a filled message with the hex bytes expected for it, Readings lists byte forms that must
 * be understood as the given message, and Positions ties descriptors to their place in
 * guild.proto. These tables serve the checks inherited from SchemaWireTests, since no test
 * declared here uses them. The facts at the end look at descriptors instead: imports, message
 * count, enumeration order, declaration order and exact names. Nothing is shared between tests
 * except the static descriptors, so they can run in any order.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Guild;

/// <summary>
/// The class adds data and a few descriptor facts to its base class. Renaming one of the three
/// tables or changing its row shape can cut it off from the inherited checks, because nothing in
/// this class refers to them by name.
/// </summary>
public sealed class GuildWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// A row holds a label, a message and its bytes in hex. Scalars at their default are not
    /// written, so a message at defaults gives an empty string, while a sub-message that is set but
    /// empty still gives a tag and length 0. Fields from number 16 up need two tag bytes: b8 01 is
    /// 184, which is 23 * 8 + 0, so field 23 as a varint. In a2 01 02 10 03, the tag 162 is field
    /// 20 with a length, 2 is that length, and 10 03 sets the inner field 2 to 3.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        // Records and shared types.
        Row("party-time score takes a two-byte tag", new GuildInfoMD { PartyTimeScore = 1 }, "b8 01 01"),
        Row("settings with badge 3", new GuildInfoMD { BaseInfo = new GuildBaseField { BadgeID = 3 } }, "a2 01 02 10 03"),
        Row("present empty settings", new GuildInfoMD { BaseInfo = new GuildBaseField() }, "a2 01 00"),
        Row("guild at defaults", new GuildInfoMD(), ""),
        Row("guild two-byte tags", new GuildInfoMD { ActiveValueUpdateTime = 1, DayData = new GuildDayField(), JoinPlayerPower = 2 },
            "80 01 01 aa 01 00 b0 01 02"),
        Row("guild one-byte tags", new GuildInfoMD { GuildID = 1, GuName = "G", GuNumber = 3, GuLevel = 4, GuExp = 5, JoinPlayerLv = 6, AutoApply = true },
            "08 01 12 01 47 18 03 20 04 28 05 50 06 58 01"),
        Row("membership at defaults", new PlayerGuildInfo(), ""),
        Row("membership", new PlayerGuildInfo { GuildID = 1, GuName = "G", GuLevel = 2, GuPlayer = new GuildPlayerMD() }, "08 01 1a 01 47 20 02 52 00"),
        Row("president", new GuildPlayerMD { PlayerPosLv = GuLevelEnum.GuPresident }, "18 e9 07"),
        Row("member ban", new GuildPlayerMD { BanChatNum = 1, BanChatTime = 2, ActiveValueUpdateTime = 3 }, "60 01 68 02 80 01 03"),
        Row("application fields by number", new GuildApplyPlayerInfo { Apply = new GuildApplyMD(), IsRead = true, Offline = new OfflineUserMD() },
            "0a 00 10 01 52 00"),
        Row("event log entry", new GuEventMD { UID = 1, GuildID = 2, EventID = 6, EventStr = "a,b", EventTime = 3 },
            "08 01 10 02 50 06 5a 03 61 2c 62 60 03"),
        Row("guild list entry", new GuildInfoBase { GuildData = new GuildInfoMD(), PresidentName = "P", ApplyTime = 4 }, "0a 00 1a 01 50 50 04"),
        Row("member with summary", new GuPlayerInfo { Player = new GuildPlayerMD { PID = 1 }, Offline = new OfflineUserMD() }, "0a 02 08 01 12 00"),
        Row("day data", new GuildDayField { UpTime = 1, TUserNum = 2 }, "08 01 50 02"),
        Row("application record", new GuildApplyMD { PID = 1, GuildID = 2, ApplyTime = 3 }, "08 01 10 02 50 03"),
        // Member and management requests.
        Row("refuse applications", new GuildMySetApplyReq { PIDlist = { 1, 300 } }, "12 03 01 ac 02"),
        Row("accept applications", new GuildMySetApplyReq { IsAgree = true, PIDlist = { 1, 300 } }, "08 01 12 03 01 ac 02"),
        Row("kick", new GuildMyKickReq { BePIDlist = { 1, 300 } }, "12 03 01 ac 02"),
        Row("ban chat", new GuildMyBankChatReq { BanTime = 5, BePIDlist = { 1 } }, "08 05 12 01 01"),
        Row("lift ban", new GuildMyUnbankChatReq { BePIDlist = { 1 } }, "12 01 01"),
        Row("appoint elite", new GuildMySetPosLvReq { BePID = { 5 }, PosLv = GuLevelEnum.GuElite }, "0a 01 05 10 eb 07"),
        Row("appoint default writes the list alone", new GuildMySetPosLvReq { BePID = { 5 } }, "0a 01 05"),
        Row("automatic acceptance off", new GuildMyUpAutoReq(), ""),
        Row("automatic acceptance on", new GuildMyUpAutoReq { AutoApply = true }, "08 01"),
        Row("join level 0 power 0", new GuildMyUpJoinLvReq(), ""),
        Row("join level and power", new GuildMyUpJoinLvReq { JoinLevel = 10, JoinPower = 300 }, "08 0a 10 ac 02"),
        Row("invitation join with empty notice", new GuildInviteApplyReq { MsgInfo = new GuildInviteNtf() }, "0a 00"),
        Row("invitation join without notice", new GuildInviteApplyReq(), ""),
        Row("invitation in number order", new GuildInviteNtf { GuildID = 1, GuildName = "G", InvitePID = 2, PlayerName = "P" },
            "08 01 12 01 47 50 02 5a 01 50"),
        Row("base request", new GuildMyGetBaseReq(), ""),
        Row("member list request", new GuildMyGetPlayerListReq(), ""),
        Row("event log request", new GuildMyGetEventReq(), ""),
        Row("quit", new GuildQuitReq(), ""),
        Row("membership request", new GuildMySrvReq(), ""),
        Row("application list request", new GuildMyApplyListReq(), ""),
        Row("founding reply", new GuildCreateRet { GuildInfo = new GuildInfoMD(), Player = new PlayerGuildInfo() }, "0a 00 52 00"),
        Row("base reply", new GuildMyGetBaseRet { GuildInfo = new GuildInfoBase(), Player = new GuildPlayerMD() }, "0a 00 52 00"),
        Row("founding", new GuildCreateReq { GBName = "G", BaseInfo = new GuildBaseField { Notice = "n" } }, "0a 01 47 12 03 2a 01 6e"),
        Row("rename reply", new GuildMyUpNameRet { UpGNameTime = 9 }, "08 09"),
        Row("rename", new GuildMyUpNameReq { NewGuildName = "G" }, "0a 01 47"),
        Row("guild experience", new AddGuildExpSrvReq { GuildId = 1, AddExp = 2 }, "08 01 10 02"),
        Row("invite", new GuildInviteReq { BeInvitePID = 3 }, "08 03"),
        Row("display change", new GuildMyChangeInfoReq { BaseInfo = new GuildBaseField() }, "0a 00"),
        Row("member list", new GuildMyGetPlayerListRet { PlayerList = { new GuPlayerInfo() } }, "0a 00"),
        Row("event log", new GuildMyGetEventRet { EventList = { new GuEventMD() } }, "0a 00"),
        Row("application list", new GuildMyApplyListRet { PlayerList = { new GuildApplyPlayerInfo() } }, "0a 00"),
        Row("membership reply", new GuildMySrvRet { Player = new PlayerGuildInfo() }, "0a 00"),
        // Guild list, applications and territory.
        Row("list page 1", new GuMgrGetListReq { PageID = 1 }, "50 01"),
        Row("list request fields", new GuMgrGetListReq { GuildID = 1, GuName = "G" }, "08 01 12 01 47"),
        Row("empty page 3", new GuMgrGetListRet { PageID = 3 }, "50 03"),
        Row("list page with a guild", new GuMgrGetListRet { Datas = { new GuildInfoBase() }, UserApplyGuildCount = 2 }, "0a 00 10 02"),
        Row("apply to guild 300", new GuMgrApplyReq { GuildID = { 300 } }, "0a 02 ac 02"),
        Row("apply to guilds 300 and 5", new GuMgrApplyReq { GuildID = { 300, 5 } }, "0a 03 ac 02 05"),
        Row("application reply", new GuMgrApplyRet { GuildID = { 5 } }, "0a 01 05"),
        Row("withdrawal", new GuMgrCelApplyReq { GuildID = { 5 } }, "0a 01 05"),
        Row("withdrawal reply", new GuMgrCelApplyRet { GuildID = { 5 } }, "0a 01 05"),
        Row("territory request", new EnterGuildTerritoryReq(), ""),
        Row("territory created", new GuCreateTerritorySrvRet { GuildId = 1, SrvId = 2, EntityId = 3, MapId = 4 }, "08 01 10 02 18 03 20 04"),
        Row("territory destroyed", new GuDestroyTerritorySrvNtf { GuildID = 1, EntityId = 2 }, "08 01 10 02"),
        Row("territory entry for a player", new EnterGuildTerritorySrvReq { GuildID = 1, PID = 2 }, "08 01 10 02"),
        Row("guild destroyed", new GuGuildDestroyNtf { GuildID = 1 }, "08 01"),
        Row("player left", new PlayerLeaveGuildNtf { GuildID = 1, PID = 2 }, "08 01 10 02"),
        Row("player list request", new GetPlayerListReq { GuildID = 1, SrvID = 2, SpaceID = 3 }, "08 01 10 02 18 03"),
    ];

    /// <summary>
    /// Repeated numbers are written packed, but a reader must also take one tag per element and a
    /// mix of both. In 12 03 01 ac 02 10 07, tag 12 opens a packed run of 3 bytes holding 1 and 300
    /// (ac 02 is 44 + 2 * 128), then tag 10 is the same field 2 as a single varint and appends 7.
    /// The elements keep the order in which they arrive, giving 1, 300, 7. An empty payload is
    /// valid input and leaves the flag false.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("kick list unpacked", new GuildMyKickReq { BePIDlist = { 1, 300 } }, "10 01 10 ac 02"),
        Row("kick list packed then unpacked", new GuildMyKickReq { BePIDlist = { 1, 300, 7 } }, "12 03 01 ac 02 10 07"),
        Row("positions unpacked", new GuildMySetPosLvReq { BePID = { 5, 6 } }, "08 05 08 06"),
        Row("application ids unpacked", new GuMgrApplyReq { GuildID = { 300, 5 } }, "08 ac 02 08 05"),
        Row("empty payload reads automatic acceptance off", new GuildMyUpAutoReq(), ""),
    ];

    /// <summary>
    /// The number is the zero-based index of the message among the top-level messages of its
    /// schema, so the last of fifty is 49. Inserting, removing or moving a message shifts the later
    /// indexes, and these samples spread over the schema show roughly where the shift began.
    /// </summary>
    public static IEnumerable<object[]> Positions() =>
    [
        Position(GuildInfoMD.Descriptor, "guild.proto", 0),
        Position(GuildInfoBase.Descriptor, "guild.proto", 4),
        Position(PlayerGuildInfo.Descriptor, "guild.proto", 6),
        Position(GuildDayField.Descriptor, "guild.proto", 9),
        Position(GuildCreateReq.Descriptor, "guild.proto", 10),
        Position(GuildInviteApplyReq.Descriptor, "guild.proto", 23),
        Position(AddGuildExpSrvReq.Descriptor, "guild.proto", 36),
        Position(GuMgrGetListReq.Descriptor, "guild.proto", 37),
        Position(GuCreateTerritorySrvRet.Descriptor, "guild.proto", 43),
        Position(GetPlayerListReq.Descriptor, "guild.proto", 49),
    ];

    /// <summary>
    /// Checks the schema as a whole, which the byte rows cannot do: a message without a row could
    /// vanish and leave them passing.
    /// </summary>
    [Fact]
    public void FileHoldsFiftyMessagesAndFourEnumerations()
    {
        var file = GuildReflection.Descriptor;
        // The sequence comparison is order-sensitive, so swapping the two imports fails as surely
        // as dropping one.
        Assert.Equal(["gogo.proto", "other.proto"], file.Dependencies.Select(d => d.Name));
        // Counts top-level messages; nested types are not part of this list.
        Assert.Equal(50, file.MessageTypes.Count);
        Assert.Equal(["GuLevelEnum", "GuEventEnum", "GuMgrOrderByEnum", "GuildPowerEnum"], file.EnumTypes.Select(e => e.Name));
    }

    /// <summary>
    /// Declaration order and wire order are separate things. Offline is declared second but has
    /// field number 10, so it is written after IsRead, which has number 2, as the bytes 0a 00 10 01
    /// 52 00 in Encodings show. Sorting the declarations by number would leave those bytes
    /// unchanged and be caught only here.
    /// </summary>
    [Fact]
    public void ApplicationDeclaresOfflineBeforeTheReadFlag() =>
        Assert.Equal(["Apply", "Offline", "IsRead"], GuildApplyPlayerInfo.Descriptor.Fields.InDeclarationOrder().Select(f => f.Name));

    /// <summary>
    /// Names do not travel in the binary form, so a changed spelling would pass the byte rows. They
    /// do show in descriptors and in the JSON text, which is why the spelling is compared exactly.
    /// </summary>
    [Fact]
    public void NamesKeepTheirSpelling()
    {
        // Here the name ends in a lower-case d, unlike GuildID in most of the other guild
        // messages, so a bulk rename must leave it alone.
        Assert.Equal("GuildId", AddGuildExpSrvReq.Descriptor.FindFieldByNumber(1).Name);
        Assert.Equal("UpGNameTime", GuildMyUpNameRet.Descriptor.FindFieldByNumber(1).Name);
        // FindFieldByNumber gives null for an unknown number, so a moved field fails this line as
        // well as a renamed one.
        Assert.Equal("PIDlist", GuildMySetApplyReq.Descriptor.FindFieldByNumber(2).Name);
        Assert.Equal("GuildMyBankChatReq", GuildMyBankChatReq.Descriptor.Name);
    }
}
