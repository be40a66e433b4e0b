using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vexa.Protocol.Tests.Support;

/// <summary>
/// The three tables every schema file is checked against. A derived class supplies them as
/// static members "Encodings" and "Readings" (rows of <see cref="WireCase.Row"/>) and
/// "Positions" (rows of <see cref="WireCase.Position"/>).
/// </summary>
// The data members live on the derived classes, where xunit looks them up at run time.
#pragma warning disable xUnit1015
public abstract class SchemaWireTests
{
    [Theory, MemberData("Encodings")]
    public void EncodesToTheBytesPeersExpect(string name, IMessage message, string hex) =>
        WireAssert.EncodesTo(message, hex, name);

    [Theory, MemberData("Readings")]
    public void ParsesTheFormsPeersMaySend(string name, IMessage expected, string hex) =>
        WireAssert.ReadsAs(hex, expected, name);

    [Theory, MemberData("Positions")]
    public void MessageStandsAtItsPlaceInTheFile(string name, MessageDescriptor descriptor, string file, int index)
    {
        _ = name; // shown in the case's display name only
        WireAssert.PositionInFile(descriptor, file, index);
    }
}
#pragma warning restore xUnit1015
