/*
 * Guards the structure of spaceobj.proto through its descriptor: the single import, the two
 * enumerations and the order of the eight messages. The name list checks the file, and the index
 * theory checks that a generated class points to the right entry in it.
 */
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Spaceobj;

public class SpaceobjSchemaFileTests
{
    private static readonly FileDescriptor File = SpaceobjReflection.Descriptor;

    [Fact]
    public void File_imports_only_the_option_schema()
    {
        Assert.Equal("spaceobj.proto", File.Name);
        Assert.Equal("protoMsg", File.Package);
        Assert.Equal(["gogo.proto"], File.Dependencies.Select(d => d.Name));
        Assert.Equal(["curstate", "PublicEffectType"], File.EnumTypes.Select(e => e.Name));
    }

    [Fact]
    public void Break_request_is_declared_third_despite_its_command()
    {
        // Compared in order and in full; BreakInterReq at index 2 keeps InterState and those after
        // it at their places.
        Assert.Equal(
            ["InterEeq", "InterRet", "BreakInterReq", "InterState", "AllInterState", "UserCurEffNotify", "CurEffOverReq", "EffectData"],
            File.MessageTypes.Select(m => m.Name));
    }

    /// <summary>
    /// Zero-based places in the list above, including both sides of the step from BreakInterReq to
    /// InterState and the last message.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { InterEeq.Descriptor, 0 },
        { BreakInterReq.Descriptor, 2 },
        { InterState.Descriptor, 3 },
        { EffectData.Descriptor, 7 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Class_descriptor_sits_at_its_declaration_index(MessageDescriptor descriptor, int index) =>
        WireAssert.PositionInFile(descriptor, index);

    [Fact]
    public void Every_fresh_message_writes_nothing() => WireAssert.EveryMessageStartsEmpty(File);
}
