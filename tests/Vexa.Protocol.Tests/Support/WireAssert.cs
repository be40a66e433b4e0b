using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vexa.Protocol.Tests.Support;

/// <summary>Wire checks for messages of any type, for tables that mix message types.</summary>
public static class WireAssert
{
    /// <summary>The message encodes to exactly <paramref name="hex"/>, its size says so, and the bytes parse back to an equal message.</summary>
    public static void EncodesTo(IMessage message, string hex)
    {
        var expected = Hex.Parse(hex);
        Assert.Equal(Hex.Format(expected), Hex.Format(message.ToByteArray()));
        Assert.Equal(expected.Length, message.CalculateSize());
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(expected));
    }

    /// <summary>The input parses to a message equal to <paramref name="expected"/>.</summary>
    public static void ReadsAs(string inputHex, IMessage expected) =>
        Assert.Equal(expected, expected.Descriptor.Parser.ParseFrom(Hex.Parse(inputHex)));

    /// <summary>The input parses into <paramref name="type"/> and writes back as <paramref name="outputHex"/>.</summary>
    public static IMessage Rewrites(MessageDescriptor type, string inputHex, string outputHex)
    {
        var parsed = type.Parser.ParseFrom(Hex.Parse(inputHex));
        Assert.Equal(Hex.Format(Hex.Parse(outputHex)), Hex.Format(parsed.ToByteArray()));
        return parsed;
    }

    /// <summary>The message type sits at <paramref name="index"/> among the messages of the file named <paramref name="fileName"/>.</summary>
    public static void PositionInFile(MessageDescriptor type, string fileName, int index)
    {
        Assert.Equal(fileName, type.File.Name);
        Assert.Equal(index, type.Index);
        Assert.Same(type, type.File.MessageTypes[index]);
    }

    /// <summary>Every message of the file starts with nothing to write, and zero bytes read back as a new message whose hash is 1.</summary>
    public static void EveryMessageStartsEmpty(FileDescriptor file)
    {
        foreach (var type in file.MessageTypes)
        {
            var parsed = type.Parser.ParseFrom(ByteString.Empty);
            Assert.Equal(0, parsed.CalculateSize());
            Assert.Equal(1, parsed.GetHashCode());
            Assert.Equal(Activator.CreateInstance(type.ClrType), parsed);
        }
    }
}
