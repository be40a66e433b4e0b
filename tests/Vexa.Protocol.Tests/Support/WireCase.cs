using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vexa.Protocol.Tests.Support;

/// <summary>
/// Rows of byte-example tables: a message with the bytes it must encode to, or bytes with
/// the message they must parse to; and the asserts that check one row.
/// </summary>
public static class WireCase
{
    /// <summary>Sign-extended ten-byte varint of -1.</summary>
    public const string Minus1 = "ff ff ff ff ff ff ff ff ff 01";

    public static object[] Row(string name, IMessage message, string hex) => [name, message, hex];

    public static object[] Position(MessageDescriptor descriptor, string file, int index) => [descriptor.Name, descriptor, file, index];

    /// <summary>The message encodes to exactly <paramref name="hex"/>, its computed size agrees, and the bytes parse back equal.</summary>
    public static void AssertEncodes(IMessage message, string hex)
    {
        var expected = Hex.Parse(hex);
        Assert.Equal(Hex.Format(expected), Hex.Format(message.ToByteArray()));
        Assert.Equal(expected.Length, message.CalculateSize());
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(expected));
    }

    /// <summary>The bytes <paramref name="hex"/> parse to a message equal to <paramref name="expected"/>.</summary>
    public static void AssertParses(IMessage expected, string hex) =>
        Assert.Equal(expected, expected.Descriptor.Parser.ParseFrom(Hex.Parse(hex)));

    /// <summary>The message type sits at <paramref name="index"/> among the top-level messages of <paramref name="file"/>.</summary>
    public static void AssertPosition(MessageDescriptor descriptor, string file, int index)
    {
        Assert.Equal(file, descriptor.File.Name);
        Assert.Equal(index, descriptor.Index);
        Assert.Same(descriptor, descriptor.File.MessageTypes[index]);
    }

    /// <summary>Parses <paramref name="hex"/> as <typeparamref name="T"/> and encodes the result again.</summary>
    public static string Reencode<T>(MessageParser<T> parser, string hex) where T : IMessage<T> =>
        Hex.Format(parser.ParseFrom(Hex.Parse(hex)).ToByteArray());
}
