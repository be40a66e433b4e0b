/*
 * Pins the partner messages to exact bytes and to the order of their schema. Rows of Encodings go
 * through WireAssert.EncodesTo, while rows of Parsings feed in bytes that a writer would not
 * produce itself and state both the message read and the bytes written afterwards. The remaining
 * tests compare the descriptor's imports, enumerations, message order and record field names. Hex
 * strings are the contract here: a changed field number or type alters them even when the C# names
 * stay the same.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Partner;

public class PartnerTests
{
    /// <summary>
    /// A field key is the number times 8 plus the wire type, written as a varint. CurSeat is field
    /// 15, giving 15 * 8 = 120 = 78, the last number that fits one byte; CurDebris is field 16,
    /// giving 128 = 80 01. AMD is field 17 with wire type 2, giving 138 = 8A 01. A sub-message that
    /// is set but empty still writes its key and a zero length, whereas default numbers write
    /// nothing. A negative int32 is widened to 64 bits and so takes ten bytes.
    /// </summary>
    public static TheoryData<string, IMessage, string> Encodings => new()
    {
        { "cooldown query", new PartnerSelectCDReq(), "" },
        { "server creation ask", new AskCreatePartnerSrv(), "" },
        { "call with index 0", new PartnerConcretizeReq(), "" },
        { "debris two-byte key", new PartnerMD { CurDebris = 1 }, "80 01 01" },
        { "aptitudes two-byte key", new PartnerMD { AMD = new PartnerAptitudesMD() }, "8A 01 00" },
        { "cooldowns two-byte key", new PartnerMD { CDMD = new PartnerCDs() }, "B2 01 00" },
        { "back time two-byte key", new PartnerMD { BackTime = 1 }, "B8 01 01" },
        { "seat one-byte key", new PartnerMD { CurSeat = 2 }, "78 02" },
        { "battle list packed", new PartnerTeamCaseModel { BattleList = { 1, 2 } }, "12 02 01 02" },
        { "negative seat id", new PartnerBattleReq { ID = -1 }, "08 FF FF FF FF FF FF FF FF FF 01" },
        {
            "partner cast wraps the request",
            new PartnerSkillUseReq { Index = 3, Msg = new SkillUseReq { SkillID = 1 } },
            "08 03 12 02 08 01"
        },
    };

    /// <summary>
    /// The label reaches the assertion so that a failing row can be told apart from the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes_and_parses_back(string label, IMessage message, string hex) =>
        WireAssert.EncodesTo(message, hex, label);

    /// <summary>
    /// Columns are label, expected message, input and rewritten bytes. Key 10 is field 2 as a
    /// single number and key 12 the same field as a packed list; a reader accepts both, even mixed,
    /// and the writer packs them. For a repeated map key the later entry replaces the earlier one,
    /// so BaseValue ends as 4. An enum number with no name, 63 = 99, is kept as a number. C0 01 is
    /// 192 = 24 * 8, a field the record does not declare, and it moves behind ID when rewritten.
    /// </summary>
    public static TheoryData<string, IMessage, string, string> Parsings => new()
    {
        { "battle list unpacked", new PartnerTeamCaseModel { BattleList = { 1, 2 } }, "10 01 10 02", "12 02 01 02" },
        { "battle list mixed forms", new PartnerTeamCaseModel { BattleList = { 1, 2, 3 } }, "12 01 01 10 02 10 03", "12 03 01 02 03" },
        {
            "later aptitude with the same id wins",
            new PartnerAptitudesMD { Aptitudes = { [1] = new PartnerAptitudeMD { BaseValue = 4 } } },
            "0A 06 08 01 12 02 18 03 0A 06 08 01 12 02 18 04", "0A 06 08 01 12 02 18 04"
        },
        { "undeclared result", new PartnerFallRet { Ret = (PartnerOperate)99 }, "10 63", "10 63" },
        { "record field 24 kept", new PartnerMD { ID = 1 }, "C0 01 05 08 01", "08 01 C0 01 05" },
    };

    /// <summary>
    /// Generated equality also compares unknown fields, so the row with field 24 could not match
    /// its expected message by Equals alone; the known fields and the rewritten bytes are therefore
    /// checked separately.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parsings))]
    public void Parses_wire_variants(string label, IMessage expected, string input, string rewritten) =>
        WireAssert.ReadsKnownFieldsAndRewrites(expected, input, rewritten, label);

    [Fact]
    public void Messages_are_declared_in_command_order()
    {
        var file = PartnerReflection.Descriptor;

        Assert.Equal(["battle.proto", "item.proto", "base.proto", "gogo.proto"], file.Dependencies.Select(d => d.Name));
        Assert.Equal(["PartnerState", "PartnerOperate", "PartnerTableName"], file.EnumTypes.Select(e => e.Name));
        Assert.Equal(41, file.MessageTypes.Count);
        // The count is checked first, so a missing or added message gives a short failure before
        // the long list is compared.
        Assert.Equal(
        [
            "PartnerMD", "PartnerAptitudeMD", "PartnerAptitudesMD", "PartnerCDs", "PartnerBattleReq", "PartnerBattleRet",
            "PartnerAssistReq", "PartnerAssistRet", "PartnerFallReq", "PartnerFallRet", "AllPartnerList",
            "NoticePartnerList", "PartnerSkillUseReq", "PartnerConcretizeReq", "PartnerConcretizeRet",
            "PartnerSelectCDReq", "PartnerSelectCDRet", "PartnerUpgradeReq", "PartnerUpgradeRet", "PartnerChristenReq",
            "PartnerChristenRet", "PartnerChristenSaveReq", "PartnerChristenSaveRet", "PartnerLimitBreakReq",
            "PartnerLimitBreakRet", "PartnerUpStarReq", "PartnerUpStarRet", "CreatePartnerSrv", "AskCreatePartnerSrv",
            "PartnerCurPropUpdate", "PartnerEquipUPReq", "PartnerEquipUPRet", "PartnerCallStateNtf", "PartnerSystemMD",
            "PartnerTeamCaseModel", "PartnerUpdateTeamCaseReq", "PartnerUpdateTeamCaseRet", "PartnerUpgradeNewReq",
            "PartnerUpgradeNewRet", "TempPartnerCreateNtf", "AddFirstSpacePartnerNtf",
        ], file.MessageTypes.Select(m => m.Name));
    }

    /// <summary>
    /// Indexes run from 0 to 40, matching the 41 names above.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { PartnerMD.Descriptor, 0 },
        { PartnerSkillUseReq.Descriptor, 12 },
        { PartnerConcretizeRet.Descriptor, 14 },
        { PartnerSystemMD.Descriptor, 33 },
        { AddFirstSpacePartnerNtf.Descriptor, 40 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Class_descriptor_sits_at_its_declaration_index(MessageDescriptor descriptor, int index) =>
        WireAssert.PositionInFile(descriptor, index);

    [Fact]
    public void Record_field_names_are_the_partial_update_keys()
    {
        // There are 16 names, although BackTime already has number 23, so the field numbers have
        // gaps and a name's place in this list is not its number.
        Assert.Equal(
            ["ID", "PID", "Index", "CurStar", "Level", "CurExp", "State", "CurSeat", "CurDebris", "AMD", "AptitudeBreakStep",
             "IsHandleUnSave", "CurHp", "ReviveTime", "CDMD", "BackTime"],
            PartnerMD.Descriptor.Fields.InDeclarationOrder().Select(f => f.Name));
    }

    [Fact]
    public void Every_fresh_message_writes_nothing() => WireAssert.EveryMessageStartsEmpty(PartnerReflection.Descriptor);
}
