/*
 * Pins the battle messages to exact protobuf bytes through two tables of rows. Encodings pairs a
 * message with its hex and feeds Encodes_and_parses_back, while Parsings pairs input that a writer
 * here would not produce with the message it must yield and the bytes it is written back as. The
 * Point and MinusNinety constants are spliced into rows, so a change to either moves several
 * expectations at once. The comparisons are handed to WireAssert, with the row's label passed
 * along.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Battle;

public class BattleByteExamplesTests
{
    /// <summary>
    /// The tags 0D and 1D are fields 1 and 3 as 32-bit values; Y is 0 and therefore has no bytes.
    /// The text is ten bytes long, which is why rows that embed it put the length 0A in front.
    /// </summary>
    private const string Point = "0D 00 00 C0 3F 1D 00 00 00 C0"; // (1.5, 0, -2)
    /// <summary>
    /// A negative int32 is sign-extended to 64 bits before varint coding, so -90 takes ten bytes.
    /// Its low seven bits, 0x26, gain the continuation bit and become A6, eight FF bytes follow,
    /// and 01 carries the top bit.
    /// </summary>
    private const string MinusNinety = "A6 FF FF FF FF FF FF FF FF 01";

    /// <summary>
    /// Must stay equal to the bytes in Point. It builds a new vector per call, so rows do not share
    /// one mutable message.
    /// </summary>
    private static Vector3 PointValue() => new() { X = 1.5f, Z = -2f };

    /// <summary>
    /// Assigning Int32Value selects that oneof member even for 0, which is what lets the first row
    /// expect 10 00.
    /// </summary>
    private static BlackBoardNode IntNode(string key, int value) => new() { Key = key, Int32Value = value };

    /// <summary>
    /// Columns are label, message and expected hex. A tag is the field number times 8 plus the wire
    /// type, so RawValue, number 10 and length-delimited, starts with 52. Its length 0F counts 15
    /// bytes: 08 9A 08 for id 1050, 12 0A, and the ten point bytes. Plain fields at their default
    /// are dropped, but presence survives: an empty sub-message still writes a zero length, as in
    /// 0A 00. Numbers from 16 up need two tag bytes, so LockTargetID starts 80 01. Output follows
    /// field numbers rather than initializer order, so StageList (14) comes before RuntimeLv (20).
    /// </summary>
    public static TheoryData<string, IMessage, string> Encodings => new()
    {
        { "node int32 0 is written", IntNode("K", 0), "0A 01 4B 10 00" },
        { "node InputRota -90", IntNode("InputRota", -90), "0A 09 49 6E 70 75 74 52 6F 74 61 10 " + MinusNinety },
        {
            "node InputCoord raw point",
            new BlackBoardNode
            {
                Key = "InputCoord",
                RawValue = new RawMsg { MsgID = 1050, MsgValue = PointValue().ToByteString() },
            },
            "0A 0A 49 6E 70 75 74 43 6F 6F 72 64 52 0F 08 9A 08 12 0A " + Point
        },
        { "node with only a key", new BlackBoardNode { Key = "K" }, "0A 01 4B" },
        { "node empty target list is written", new BlackBoardNode { TargetsValue = new ArrayUint64() }, "5A 00" },
        { "uint64 array packed", new ArrayUint64 { Value = { 1, 2 } }, "0A 02 01 02" },
        { "int32 array packed negative", new ArrayInt32 { Value = { -90 } }, "0A 0A " + MinusNinety },
        { "int64 map entry", new MapInt64 { Value = { [5] = 7 } }, "0A 04 08 05 10 07" },
        {
            "hurt record",
            new HurtData { TargetID = 1000, Ishit = true, TypeHurtList = { 120, 100, 20 } },
            "08 E8 07 38 01 52 03 78 64 14"
        },
        {
            "hurt list of one record",
            new HurtNodeMsg { DataList = { new HurtData { TargetID = 1000, Ishit = true, TypeHurtList = { 120, 100, 20 } } } },
            "0A 0A 08 E8 07 38 01 52 03 78 64 14"
        },
        { "hurt negative", new HurtData { Hurt = -5 }, "10 FB FF FF FF FF FF FF FF FF 01" },
        { "hurt in a node travels as command 5204", new RawMsg { MsgID = 5204 }, "08 D4 28" },
        { "cure record", new CureData { TargetID = 7, Cure = 350, IsCrit = true }, "08 07 10 DE 02 18 01" },
        { "missed target", new SkillTarData { TarID = 5 }, "08 05" },
        { "hit target with monster type", new SkillTarData { TarID = 5, IsHited = true, MonsterType = 3 }, "08 05 10 01 18 03" },
        {
            "displacement be-fly",
            new OffsetData { TargetID = 9, StateType = OffsetEnumType.BeFly, Pos = PointValue() },
            "08 09 10 04 1A 0A " + Point
        },
        { "displacement default kind", new OffsetData { TargetID = 9, Pos = PointValue() }, "08 09 1A 0A " + Point },
        { "facing record", new UpRotaData { TargetID = 9, Rota = -90 }, "08 09 10 " + MinusNinety },
        { "position list", new PosArray { Pos = { new Vector3(), PointValue() } }, "0A 00 0A 0A " + Point },
        { "black hole at the origin", new BlackHoleNodeMsg { Speed = 300, Singularities = new Vector3() }, "0A 00 10 AC 02" },
        { "input step carried out", new PreUserInputData { IsExcute = true, Rot = 45 }, "10 2D 18 01" },
        { "input step not carried out", new PreUserInputData(), "" },
        { "cast request two-byte tags", new SkillUseReq { LockTargetID = 7, CAttackSpeed = 10000 }, "80 01 07 88 01 90 4E" },
        { "cast request without lock and speed", new SkillUseReq { SkillID = 1 }, "08 01" },
        { "cast request negative facing", new SkillUseReq { Rot = -90 }, "28 " + MinusNinety },
        { "cast envelope without request", new PreSkillUseReq(), "" },
        { "cast envelope with empty request", new PreSkillUseReq { Msg = new SkillUseReq() }, "0A 00" },
        { "quit", new SkillQuitReq { RuntimeID = 200001 }, "08 C1 9A 0C" },
        {
            "cast reply stage list before runtime level",
            new SkillUseRet { RuntimeLv = 3, StageList = { new RunStageRet() } },
            "72 00 A0 01 03"
        },
        {
            "buff creation list before level",
            new BuffCreateRet { RuntimeLv = 2, BlackList = { IntNode("A", 1), IntNode("B", 2) } },
            "7A 05 0A 01 41 10 01 7A 05 0A 01 42 10 02 A0 01 02"
        },
        { "buff id wider than 32 bits", new BuffCreateRet { BuffID = 0x1_0000_0005 }, "28 85 80 80 80 10" },
        {
            "passive list between creation time and owner",
            new PassiveSkillUseRet { CreateTime = 1, BlackList = { new BlackBoardNode { Key = "A" } }, OwnerID = 2 },
            "20 01 2A 03 0A 01 41 30 02"
        },
        { "passive end all defaults", new PassiveSkillEndRet(), "" },
        { "passive end skill id", new PassiveSkillEndRet { SkillID = 7 }, "18 07" },
        { "cooldown all defaults", new CDData(), "" },
        { "cooldown key only", new CDData { CDKey = 3 }, "28 03" },
        { "partner cooldowns without index", new PartnerAllCDListNtf { List = { new CDData { CDKey = 3 } } }, "12 02 28 03" },
        { "move buff off", new GetMoveBuffReq(), "" },
        { "move buff on", new GetMoveBuffReq { IsOpen = true }, "08 01" },
        { "about to die", new ReadyDeadNtf(), "" },
        {
            "stage lines kept in order",
            new RunStageRet { StageLines = { new RunLineData { CurEffectID = 1 }, new RunLineData { CurEffectID = 2 } } },
            "5A 02 08 01 5A 02 08 02"
        },
    };

    /// <summary>
    /// The parameter order has to match the table's columns, because rows are bound by position.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes_and_parses_back(string label, IMessage message, string hex)
    {
        WireAssert.EncodesTo(message, hex, label);
    }

    /// <summary>
    /// Columns are label, expected message, input and rewritten bytes. Lists may arrive packed,
    /// unpacked or mixed, and are written back packed. A later oneof member replaces an earlier
    /// one, but a repeated RawValue merges: after 52 05 and then 52 00 the first content remains,
    /// where replacement would leave an empty RawMsg. Numbers with no field, or a known number with
    /// the wrong wire type, are kept and written after the known fields, so 10 05 08 01 becomes 08
    /// 01 10 05. Enum numbers such as 9 or 17 pass through unchanged.
    /// </summary>
    public static TheoryData<string, IMessage, string, string> Parsings => new()
    {
        { "uint64 array sent unpacked", new ArrayUint64 { Value = { 1, 2 } }, "08 01 08 02", "0A 02 01 02" },
        { "int32 array packed then unpacked", new ArrayInt32 { Value = { 1, 2, 3 } }, "0A 02 01 02 08 03", "0A 03 01 02 03" },
        { "hurt parts sent unpacked", new HurtData { TypeHurtList = { 120, 100, 20 } }, "50 78 50 64 50 14", "52 03 78 64 14" },
        { "last oneof member wins", new BlackBoardNode { StringValue = "x" }, "10 05 42 01 78", "42 01 78" },
        {
            "second raw value merges into the first",
            new BlackBoardNode { RawValue = new RawMsg { MsgID = 2, MsgValue = ByteString.CopyFrom(2) } },
            "52 05 08 01 12 01 01 52 05 08 02 12 01 02", "52 05 08 02 12 01 02"
        },
        {
            "empty second raw value keeps the first",
            new BlackBoardNode { RawValue = new RawMsg { MsgID = 1, MsgValue = ByteString.CopyFrom(1) } },
            "52 05 08 01 12 01 01 52 00", "52 05 08 01 12 01 01"
        },
        { "unassigned number kept after known fields", new SkillUseReq { SkillID = 1 }, "10 05 08 01", "08 01 10 05" },
        { "key with a wrong wire type is unknown", new BlackBoardNode(), "08 05", "08 05" },
        { "unnamed displacement kind", new OffsetData { StateType = (OffsetEnumType)9 }, "10 09", "10 09" },
        { "unnamed end type", new SkillEndRet { EndType = (SKillEndType)17 }, "28 11", "28 11" },
        { "unnamed runtime kind", new RunStageRet { RuntimeType = (RuntimeEnumType)9 }, "38 09", "38 09" },
        { "unknown fields of an empty notice kept", new ReadyDeadNtf(), "08 01 12 01 41", "08 01 12 01 41" },
        { "passive end field 2 unknown", new PassiveSkillEndRet { RuntimeID = 1 }, "10 05 20 01", "20 01 10 05" },
    };

    [Theory]
    [MemberData(nameof(Parsings))]
    public void Parses_wire_variants(string label, IMessage expected, string input, string rewritten)
    {
        // The expected message holds just the known fields; what became of unknown ones shows in
        // the rewritten bytes.
        WireAssert.ReadsKnownFieldsAndRewrites(expected, input, rewritten, label);
    }
}
