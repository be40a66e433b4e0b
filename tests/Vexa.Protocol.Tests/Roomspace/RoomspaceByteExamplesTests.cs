/*
 * Holds byte examples for the messages of the room and map schema, with hex strings worked out by
 * hand from the protobuf encoding. Encodings goes through WireAssert.EncodesTo, for messages whose
 * written form and input form are the same. Parsings goes through
 * WireAssert.ReadsKnownFieldsAndRewrites, for input that is valid but is written back differently
 * or holds values the schema does not name. A new case belongs in the second table when its bytes
 * do not survive a read and a write unchanged, or when it is about reading odd input.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Roomspace;

public class RoomspaceByteExamplesTests
{
    /// <summary>
    /// Floats are four bytes, low byte first: 0D is field 1 and 00 00 C0 3F is 1.5, 1D is field 3
    /// and 00 00 00 C0 is -2. The zero Y is left out, so the point takes 10 bytes, the 0A length
    /// used in the movement row.
    /// </summary>
    private const string Point = "0D 00 00 C0 3F 1D 00 00 00 C0"; // (1.5, 0, -2)
    /// <summary>
    /// A negative varint is extended to 64 bits before it is written, so -1 takes ten bytes even in
    /// a 32-bit field.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    /// <summary>
    /// Builds a new message on each call, because messages are mutable and several rows use one.
    /// Its bytes are 08 01 10 02.
    /// </summary>
    private static MapUserData User() => new() { PlayerID = 1, PlayerNttID = 2 };

    /// <summary>
    /// Varints carry seven bits a byte, low part first: E9 07 is 105 + 7 * 128 = 1001, and E0 D4 03
    /// is 96 + 84 * 128 + 3 * 16384 = 60000. Position rows come in pairs, since a point at the
    /// origin writes 12 00 and a missing one writes nothing. The panel list may repeat an index,
    /// and its zero values are written as 10 00. MapID shows signedness: the largest unsigned value
    /// takes five bytes in MapEnterAck, while -1 takes ten in MapEnter.
    /// </summary>
    public static TheoryData<string, IMessage, string> Encodings => new()
    {
        { "empty batch", new AOIMsg(), "" },
        { "present empty property list", new PropSyncList { Prop = new PropBaseSyncList() }, "1A 00" },
        { "enter scene", new EnterSceneReq(), "" },
        { "leave space", new LeaveSpace(), "" },
        { "ready", new ClientInsReadyReq(), "" },
        { "load end", new SpaceLoadEndNtf(), "" },
        { "obstacle change", new ObstacleInfoNtf { ObstacleInfo = { [3] = true } }, "4A 04 08 03 10 01" },
        {
            "line change request",
            new MapChangeReq { MapID = 1001, Reason = ChangeReason.ChangeLine, SpType = SpaceType.SpaceScene },
            "08 E9 07 18 01 28 01"
        },
        {
            "movement report",
            new MoveMsg2 { Pos = new Vector3 { X = 1.5f, Z = -2f }, Rot = 90, TimeStamp = 1000 },
            "12 0A " + Point + " 18 5A 20 E8 07"
        },
        { "movement at the origin", new MoveMsg2 { Pos = new Vector3() }, "12 00" },
        { "movement without position", new MoveMsg2(), "" },
        { "movement negative facing", new MoveMsg2 { Rot = -90 }, "18 A6 FF FF FF FF FF FF FF FF 01" },
        {
            "death",
            new ChangeDeadState { State = true, Pos = new Vector3 { X = 3, Z = 4 } },
            "08 01 12 0A 0D 00 00 40 40 1D 00 00 80 40"
        },
        { "server time request", new ServerTimeReq(), "" },
        { "server time reply", new ServerTimeRet { TimeStamp = 60000 }, "08 E0 D4 03" },
        { "server time reply at 0", new ServerTimeRet(), "" },
        { "revive to a safe position", new RoleReviveReq { ReviveType = ReviveTypeEnum.ReviveTypeBackSafePos }, "08 05" },
        {
            "revive reply with position at the origin",
            new RoleReviveRet { ReviveType = ReviveTypeEnum.ReviveTypeMapCommonRevive, Pos = new Vector3() },
            "08 01 12 00"
        },
        { "revive reply without position", new RoleReviveRet { ReviveType = ReviveTypeEnum.ReviveTypeMapCommonRevive }, "08 01" },
        { "lines request", new MapLinesReq { MapID = 1001 }, "08 E9 07" },
        { "one line", new ServerMapLoadInfo { ServerID = 3, SpaceID = 7 }, "08 03 38 07" },
        {
            "lines reply",
            new MapLinesRet { MapID = 1001, ServerLines = { new ServerMapLoadInfo { ServerID = 3, LineID = 1, SpaceID = 7 } } },
            "08 E9 07 12 06 08 03 10 01 38 07"
        },
        { "property panel empty", new PropPanelRet(), "" },
        {
            "property panel same index twice",
            new PropPanelRet { Prop = { new SyncBaseInfo { Index = 1, Int32Value = 0 }, new SyncBaseInfo { Index = 1, Int32Value = 0 } } },
            "1A 04 08 01 10 00 1A 04 08 01 10 00"
        },
        { "leave instance as the client sends it", new LeaveInstanceReq(), "" },
        { "leave instance settled", new LeaveInstanceReq { NeedSettle = true }, "08 01" },
        { "instance data request", new InstanceDataReq(), "" },
        { "give up instance", new GiveUpInstanceReq(), "" },
        { "behaviour start notice", new ClientNoticeBevStart(), "" },
        { "treasure end empty", new TreasureEndNtf(), "" },
        {
            "treasure end",
            new TreasureEndNtf { IsSuccess = 1, Second = 90, MType = SpaceType.SpaceMirrorTreasure },
            "08 01 20 5A 28 07"
        },
        { "treasure instance empty", new MTInstanceData(), "" },
        { "treasure instance monster groups", new MTInstanceData { MonGroup = { 1, 2, 300 } }, "12 04 01 02 AC 02" },
        { "chest empty", new DropTreasureChest(), "" },
        { "chest at the origin", new DropTreasureChest { Position = new Vector3() }, "0A 00" },
        { "treasure operation empty", new TreasureOpeNtf(), "" },
        { "treasure operation unnamed", new TreasureOpeNtf { EOpea = (EGveTre)5 }, "08 05" },
        { "transfer player", User(), "08 01 10 02" },
        { "team entry list", new TeamEnterMap { UList = { User() } }, "0A 04 08 01 10 02" },
        { "map entry list", new MapEnter { UserList = { User() } }, "12 04 08 01 10 02" },
        {
            "created map reply",
            new CreateMapI2IRet { MapType = SpaceType.SpaceMirrorTreasure, UserList = { User() }, MsgBuf = ByteString.CopyFrom(1) },
            "20 07 2A 04 08 01 10 02 52 01 01"
        },
        { "create map notice name", new CreateMapI2INtf { MgrName = "abc" }, "0A 03 61 62 63" },
        { "map entry ack unsigned map", new MapEnterAck { MapID = 4294967295 }, "20 FF FF FF FF 0F" },
        { "map entry negative map", new MapEnter { MapID = -1 }, "20 " + MinusOne },
        { "forced leave", new MapLeave { IsForceLeave = true }, "10 01" },
        { "space closed", new Scene2InterSpaceCloseNtf(), "" },
        { "skip space", new JumpSpaceReq { JumpType = 1 }, "08 01" },
    };

    /// <summary>
    /// MemberData needs a public static member; each row supplies the label, the message and the
    /// hex in that order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes_and_parses_back(string label, IMessage message, string hex) =>
        WireAssert.EncodesTo(message, hex, label);

    /// <summary>
    /// Columns are the label, the expected message, the input bytes and the bytes after rewriting.
    /// For a repeated map key the later entry replaces the earlier one; 4A 02 08 03 has no value,
    /// so key 3 becomes false. Unknown fields are kept but move behind the known ones: 18 04 stands
    /// in the middle of the treasure input and at the end of the output. Unpacked numbers, each
    /// with its own tag 10, are written back as one packed block, 12 04 01 02 AC 02.
    /// </summary>
    public static TheoryData<string, IMessage, string, string> Parsings => new()
    {
        {
            "obstacle entry bytes serve the space entry",
            new EnterSpaceNtf { ObstacleInfo = { [3] = true } }, "4A 04 08 03 10 01", "4A 04 08 03 10 01"
        },
        { "later obstacle entry wins", new ObstacleInfoNtf { ObstacleInfo = { [3] = false } }, "4A 04 08 03 10 01 4A 02 08 03", "4A 02 08 03" },
        { "unknown field kept by an empty message", new SpaceLoadEndNtf(), "08 01", "08 01" },
        { "unnamed revive kind", new RoleReviveReq { ReviveType = (ReviveTypeEnum)2 }, "08 02", "08 02" },
        {
            "treasure end field 3 unknown",
            new TreasureEndNtf { IsSuccess = 1, Second = 90 }, "08 01 18 04 20 5A", "08 01 20 5A 18 04"
        },
        { "monster groups unpacked", new MTInstanceData { MonGroup = { 1, 2, 300 } }, "10 01 10 02 10 AC 02", "12 04 01 02 AC 02" },
        {
            "later kill count with the same key wins",
            new InstanceDataRet { Mons = { [1] = new InstanceMonData { Dead = 2 } } },
            "1A 04 08 01 12 00 1A 06 08 01 12 02 18 02", "1A 06 08 01 12 02 18 02"
        },
        { "unnamed leave reason", new MapLeave { Reason = (MapLeave.Types.LeaveReason)7 }, "20 07", "20 07" },
    };

    /// <summary>
    /// The expected message holds just the known fields. Generated equality also compares unknown
    /// fields, so a plain Assert.Equal would fail on the rows that carry them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parsings))]
    public void Parses_wire_variants(string label, IMessage expected, string input, string rewritten) =>
        WireAssert.ReadsKnownFieldsAndRewrites(expected, input, rewritten, label);
}
