/*
 * Checks the task schema's imports, message count, enum names and one message's field order
 * through reflection, without encoding anything.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.Task;

public sealed class TaskFileTests
{
    [Fact]
    public void FileHasItsImportsAndAllMessages()
    {
        var file = TaskReflection.Descriptor;
        Assert.Equal(["base.proto", "spaceobj.proto", "gogo.proto"], file.Dependencies.Select(d => d.Name));
        // The count takes in top-level messages only; a nested type does not change it.
        Assert.Equal(38, file.MessageTypes.Count);
        Assert.Equal(
            ["MapServiceSourceTypeEnum", "TaskStateEnum", "TaskPeriodEnum", "TaskUpdateReason", "ServiceObjEnum", "TaskType"],
            file.EnumTypes.Select(e => e.Name));
    }

    /// <summary>
    /// Sorting these fields by number would put EffectID ahead of TargetType.
    /// </summary>
    [Fact]
    public void LobbyServiceAckDeclaresTargetTypeBeforeEffectId() =>
        Assert.Equal(["MapID", "UID", "ObjID", "TargetType", "EffectID", "Data"],
            LobbyServiceAck.Descriptor.Fields.InDeclarationOrder().Select(f => f.Name));
}
