/*
 * Guards the shape of the task schema as its generated descriptors report it: message positions,
 * imports, enum names and the declaration order of one message's fields. The position rows are a
 * sample of the file's messages, and the message count covers additions and removals elsewhere.
 */
using Google.Protobuf.Reflection;
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Task;

public sealed class TaskDescriptorTests
{
    /// <summary>
    /// Indexes count from zero over top-level messages, so inserting a message in the schema shifts
    /// the rows after it.
    /// </summary>
    public static IEnumerable<object[]> Positions() =>
    [
        Position(TaskMD.Descriptor, "task.proto", 0),
        Position(RingTaskConMD.Descriptor, "task.proto", 1),
        Position(TaskBinary.Descriptor, "task.proto", 4),
        Position(LobbyServiceReq.Descriptor, "task.proto", 7),
        Position(SingleTaskData.Descriptor, "task.proto", 13),
        Position(Tasks.Descriptor, "task.proto", 14),
        Position(BatchSubmitTaskReq.Descriptor, "task.proto", 23),
        Position(GetTaskRewardReq.Descriptor, "task.proto", 25),
        Position(TaskPropgressChange.Descriptor, "task.proto", 28),
        Position(RingTaskFinishedNtf.Descriptor, "task.proto", 37),
    ];

    [Theory, MemberData(nameof(Positions))]
    public void MessageStandsAtItsPlaceInTheFile(string name, MessageDescriptor descriptor, string file, int index)
    {
        _ = name;
        AssertPosition(descriptor, file, index);
    }

    [Fact]
    public void FileHasItsImportsAndAllMessages()
    {
        var file = TaskReflection.Descriptor;
        // Both name lists are compared in order, so reordering imports or enums fails as well as
        // adding one.
        Assert.Equal(["base.proto", "spaceobj.proto", "gogo.proto"], file.Dependencies.Select(d => d.Name));
        Assert.Equal(38, file.MessageTypes.Count);
        Assert.Equal(
            ["MapServiceSourceTypeEnum", "TaskStateEnum", "TaskPeriodEnum", "TaskUpdateReason", "ServiceObjEnum", "TaskType"],
            file.EnumTypes.Select(e => e.Name));
    }

    /// <summary>
    /// Declaration order differs from number order here: TargetType is field 6 and EffectID field
    /// 4, yet TargetType is declared first.
    /// </summary>
    [Fact]
    public void LobbyServiceAckDeclaresTargetTypeBeforeEffectId() =>
        Assert.Equal(["MapID", "UID", "ObjID", "TargetType", "EffectID", "Data"],
            LobbyServiceAck.Descriptor.Fields.InDeclarationOrder().Select(f => f.Name));
}
