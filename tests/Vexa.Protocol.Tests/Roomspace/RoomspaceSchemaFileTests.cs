/*
 * Guards the structure of roomspace.proto as seen through its descriptor: package, imports,
 * enumerations, message order, nested types and options. Bytes are left to the example tests,
 * except for the last test, which wants a fresh message to write nothing. The order matters
 * because generated classes find their descriptor by index in the file, so a message out of place
 * could be paired with the wrong class. When a message is added, both the full name list and the
 * indexes behind it have to follow.
 */
using Gogoproto;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Roomspace;

public class RoomspaceSchemaFileTests
{
    /// <summary>
    /// Inside this class the name File means this descriptor and hides System.IO.File.
    /// </summary>
    private static readonly FileDescriptor File = RoomspaceReflection.Descriptor;

    [Fact]
    public void File_has_its_package_imports_and_enumerations_in_order()
    {
        Assert.Equal("roomspace.proto", File.Name);
        Assert.Equal("protoMsg", File.Package);
        // The sequences are compared in order, so swapping two imports fails just as a missing one
        // does.
        Assert.Equal(["base.proto", "item.proto", "gogo.proto"], File.Dependencies.Select(d => d.Name));
        Assert.Equal(["SpaceType", "ChangeReason", "ReviveTypeEnum", "PropPanel", "EGveTre"], File.EnumTypes.Select(e => e.Name));
        Assert.True(File.GetOptions().GetExtension(GogoExtensions.MessagenameAll));
    }

    /// <summary>
    /// Compares the complete list, so an added, removed, renamed or moved message fails here.
    /// </summary>
    [Fact]
    public void Messages_are_declared_in_file_order()
    {
        Assert.Equal(
        [
            "EnterAOI", "LeaveAOI", "UpdateAOI", "AOIMsg", "PropSyncList", "RepeatedPropSyncList", "UserMainDataNotify",
            "EnterSceneReq", "MapPreloadNotice", "EnterSpaceNtf", "LeaveSpace", "MapChangeReq", "MapChangeRet",
            "MapLeaveAck", "MapLeave", "MapEnterAck", "MapEnter", "ClientInsReadyReq", "SpaceLoadEndNtf",
            "ChangeDeadState", "MoveMsg2", "ServerTimeReq", "ServerTimeRet", "RoleReviveReq", "RoleReviveRet",
            "PropPanelReq", "PropPanelRet", "AutoFindPathReq", "AutoFindPathStart", "AutoFindPathEnd", "MapLinesReq",
            "MapLinesRet", "ServerMapLoadInfo", "GameStart", "GameEnd", "InsFlagNtf", "InstanceMonData",
            "InstanceDataReq", "InstanceDataRet", "LeaveInstanceReq", "GiveUpInstanceReq", "CaptainNewRoomRetSrv",
            "RemoveTinyReqSrv", "TreasureEndNtf", "MTInstanceData", "MapUserData", "TeamEnterMap", "CreateMapI2INtf",
            "CreateMapI2IRet", "MotionNtf", "ServerSetRotNTF", "ServerSetPosNTF", "ServerNotifyPosNTF",
            "ObstacleInfoNtf", "DialogNotify", "DropTreasureChest", "TreasureOpeNtf", "SingleBlackBoard",
            "ClientNoticeBevStart", "Scene2InterSpaceCloseNtf", "JumpSpaceReq", "JumpSpaceRet",
        ], File.MessageTypes.Select(m => m.Name));
    }

    /// <summary>
    /// Zero-based indexes into the list above, taken from the start, the middle and the end.
    /// JumpSpaceRet at 61 is the last of 62 messages; one inserted after EnterAOI would move the
    /// other eight rows by one.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { EnterAOI.Descriptor, 0 },
        { EnterSpaceNtf.Descriptor, 9 },
        { MoveMsg2.Descriptor, 20 },
        { ServerTimeRet.Descriptor, 22 },
        { GiveUpInstanceReq.Descriptor, 40 },
        { CaptainNewRoomRetSrv.Descriptor, 41 },
        { TreasureEndNtf.Descriptor, 43 },
        { ObstacleInfoNtf.Descriptor, 53 },
        { JumpSpaceRet.Descriptor, 61 },
    };

    /// <summary>
    /// The name list proves the order in the file; this checks that the descriptor reached through
    /// a class is the one at that place.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void Class_descriptor_sits_at_its_declaration_index(MessageDescriptor descriptor, int index) =>
        WireAssert.PositionInFile(descriptor, index);

    [Fact]
    public void Nested_types_keep_their_names_and_scopes()
    {
        // A map field makes the schema compiler add a nested message named after the field plus
        // Entry, so ObstacleInfo appears as ObstacleInfoEntry.
        Assert.Equal(["ObstacleInfoEntry"], EnterSpaceNtf.Descriptor.NestedTypes.Select(t => t.Name));
        Assert.Equal(["MonsEntry", "BlackBoardEntry"], InstanceDataRet.Descriptor.NestedTypes.Select(t => t.Name));
        // Single throws if the message declares a second enumeration, so the count is checked
        // along with the name.
        Assert.Equal("ChangeRet", MapChangeRet.Descriptor.EnumTypes.Single().Name);
        // Names are compared letter by letter with the schema spelling, which need not match the
        // C# member name.
        Assert.Equal("Offine", MapLeave.Descriptor.EnumTypes.Single().FindValueByNumber(3).Name);
        Assert.Equal("OK", MapEnterAck.Descriptor.EnumTypes.Single().FindValueByNumber(0).Name);
    }

    /// <summary>
    /// Passes the whole file descriptor, so there is no list of messages to extend here.
    /// </summary>
    [Fact]
    public void Every_fresh_message_writes_nothing() => WireAssert.EveryMessageStartsEmpty(File);
}
