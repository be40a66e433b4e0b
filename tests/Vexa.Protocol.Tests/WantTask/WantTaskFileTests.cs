/*
 * Checks the imports, message count and map entry types of wantTask.proto; WantTaskDescriptorTests
 * holds the same expectations, so a schema change has to update both.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.WantTask;

public sealed class WantTaskFileTests
{
    [Fact]
    public void FileImportsOptionsAndItemSchemas()
    {
        var file = WantTaskReflection.Descriptor;
        Assert.Equal(["gogo.proto", "item.proto"], file.Dependencies.Select(d => d.Name));
        Assert.Equal(28, file.MessageTypes.Count);
        Assert.Empty(file.EnumTypes);
    }

    [Fact]
    public void MapEntryTypesAreNestedInTheirMessages() =>
        Assert.Equal(["OneInfoEntry", "TwoInfoEntry", "ThreeInfoEntry"],
            WTaskSpMonTarInfo.Descriptor.NestedTypes.Select(t => t.Name));
}
