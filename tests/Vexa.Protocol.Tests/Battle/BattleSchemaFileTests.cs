/*
 * Compares the battle schema embedded in the generated code with its expected declarations. The
 * tests read one shared FileDescriptor and check its imports, options, enum names and message
 * order, then tie selected message classes to their places in that order. Reordering, renaming or
 * adding a message means updating the name list, and possibly the Positions rows as well.
 */
using Gogoproto;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Battle;

public class BattleSchemaFileTests
{
    private static readonly FileDescriptor File = BattleReflection.Descriptor;

    [Fact]
    public void File_has_its_package_imports_and_enumerations_in_order()
    {
        // The schema package is protoMsg, while the C# namespace is ProtoMsg, so the two must not
        // be swapped when looking types up by full name.
        Assert.Equal("battle.proto", File.Name);
        Assert.Equal("protoMsg", File.Package);
        Assert.Equal(["base.proto", "gogo.proto"], File.Dependencies.Select(d => d.Name));
        Assert.Equal(
            ["SkillStageEnum", "SKillEndType", "RuntimeEnumType", "SkillEffectEnum", "OffsetEnumType", "PreSkillUseInputResult", "BreakStageEnum"],
            File.EnumTypes.Select(e => e.Name));
        // The option is an extension from the gogo.proto import, so it is read with GetExtension
        // rather than as a property of the options.
        Assert.True(File.GetOptions().GetExtension(GogoExtensions.MessagenameAll));
    }

    [Fact]
    public void Messages_are_declared_in_command_order()
    {
        // The comparison is order-sensitive, and a message's zero-based place in this list is its
        // descriptor index.
        Assert.Equal(
        [
            "BlackBoardNode", "ArrayUint64", "ArrayInt32", "MapInt64", "HurtNodeMsg", "HurtData", "CureNodeMsg", "CureData",
            "ManaNodeMsg", "ManaData", "SkillTarsMsg", "SkillTarData", "PosArray", "OffsetNodeMsg", "OffsetData",
            "UpRotaNodeMsg", "UpRotaData", "BlackHoleNodeMsg", "PreUserInputData", "SkillUseReq", "PreSkillUseReq",
            "PreSkillUseInputReq", "PreSkillUseInputCancelReq", "PreSkillCancelReq", "SkillQuitReq", "CDUpdateNotice",
            "CDData", "RunLineData", "RunStageRet", "RuntimeSyncRet", "SkillUseRet", "SkillEndRet", "BuffCreateRet",
            "BuffEndRet", "BulletCreateRet", "BulletEndRet", "PassiveSkillUseRet", "PassiveSkillEndRet",
            "RunStageForceEndRet", "PreSkillUseInputRet", "ReadyDeadNtf", "RoleAllCDListNtf", "PartnerAllCDListNtf",
            "AllPartnerCDListNtf", "PartnerSwitchEndTimeNtf", "GetMoveBuffReq", "GetMoveBuffRet",
        ], File.MessageTypes.Select(m => m.Name));
    }

    /// <summary>
    /// Samples from the start, middle and end of the list above: BlackBoardNode is first at 0 and
    /// GetMoveBuffRet, the 47th name, is last at 46.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { BlackBoardNode.Descriptor, 0 },
        { HurtData.Descriptor, 5 },
        { PreUserInputData.Descriptor, 18 },
        { SkillUseReq.Descriptor, 19 },
        { CDData.Descriptor, 26 },
        { SkillUseRet.Descriptor, 30 },
        { RunStageForceEndRet.Descriptor, 38 },
        { GetMoveBuffRet.Descriptor, 46 },
    };

    /// <summary>
    /// Generated classes find their descriptor by index, so a shifted index would attach a class to
    /// another message's schema.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void Class_descriptor_sits_at_its_declaration_index(MessageDescriptor descriptor, int index) =>
        WireAssert.PositionInFile(descriptor, index);

    [Fact]
    public void Enumeration_names_keep_the_schema_spelling()
    {
        // Value names come from the descriptor, so they keep the lower-case first letter whatever
        // the C# member is called.
        Assert.Equal("default", File.FindTypeByName<EnumDescriptor>("SKillEndType").FindValueByNumber(0).Name);
        Assert.Equal("defaultRuntime", File.FindTypeByName<EnumDescriptor>("RuntimeEnumType").FindValueByNumber(0).Name);
        // A map field is stored as a repeated nested message named after the field, so Value
        // yields ValueEntry. Single also asserts that nothing else is nested.
        Assert.Equal("ValueEntry", MapInt64.Descriptor.NestedTypes.Single().Name);
        Assert.True(MapInt64.Descriptor.NestedTypes.Single().IsMapEntry);
    }

    [Fact]
    public void Every_fresh_message_writes_nothing() => WireAssert.EveryMessageStartsEmpty(File);
}
