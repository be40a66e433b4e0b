using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vexa.Protocol.Tests.Support;

/// <summary>Rows of byte-example tables (a message with the bytes it goes with; a message type with its place in a file) and the byte runs they share.</summary>
public static class WireCase
{
    /// <summary>Sign-extended ten-byte varint of -1.</summary>
    public const string Minus1 = "ff ff ff ff ff ff ff ff ff 01";

    public static object[] Row(string name, IMessage message, string hex) => [name, message, hex];

    public static object[] Position(MessageDescriptor descriptor, string file, int index) => [descriptor.Name, descriptor, file, index];
}
