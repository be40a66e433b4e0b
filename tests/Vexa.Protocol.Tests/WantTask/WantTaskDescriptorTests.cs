/*
 * Guards the structure of wantTask.proto through its descriptors: message order, imports, counts
 * and nested map entries. Position builds the theory rows, and AssertPosition, from the same
 * WireCase helper, does the check.
 */
using Google.Protobuf.Reflection;
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.WantTask;

public sealed class WantTaskDescriptorTests
{
    public static IEnumerable<object[]> Positions() =>
    [
        Position(WantTaskMD.Descriptor, "wantTask.proto", 0),
        Position(WTaskTarInfo.Descriptor, "wantTask.proto", 4),
        Position(WTaskStartReq.Descriptor, "wantTask.proto", 9),
        Position(WTaskCreLevSrvRet.Descriptor, "wantTask.proto", 14),
        Position(WTaskGetAllInfoReq.Descriptor, "wantTask.proto", 15),
        Position(WTaskStageNtf.Descriptor, "wantTask.proto", 19),
        Position(WTaskLevMonHurt.Descriptor, "wantTask.proto", 22),
        Position(WTaskChangeNtf.Descriptor, "wantTask.proto", 27),
    ];

    [Theory, MemberData(nameof(Positions))]
    public void MessageStandsAtItsPlaceInTheFile(string name, MessageDescriptor descriptor, string file, int index)
    {
        // The name only labels the row in test output. The discard marks it as deliberately
        // unused, which keeps the analyzer for unused theory parameters quiet.
        _ = name;
        AssertPosition(descriptor, file, index);
    }

    [Fact]
    public void FileImportsOptionsAndItemSchemas()
    {
        var file = WantTaskReflection.Descriptor;
        Assert.Equal(["gogo.proto", "item.proto"], file.Dependencies.Select(d => d.Name));
        Assert.Equal(28, file.MessageTypes.Count);
        Assert.Empty(file.EnumTypes);
    }

    /// <summary>
    /// Protobuf generates a nested entry message per map field, named after the field, so these
    /// three are not part of the 28 top-level messages.
    /// </summary>
    [Fact]
    public void MapEntryTypesAreNestedInTheirMessages() =>
        Assert.Equal(["OneInfoEntry", "TwoInfoEntry", "ThreeInfoEntry"],
            WTaskSpMonTarInfo.Descriptor.NestedTypes.Select(t => t.Name));
}
