using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vexa.Protocol.Tests.Support;

/// <summary>
/// Byte-example checks for messages of any type, so one table can mix message types. A failure names
/// the case by its label (the message type's name when none is given) and shows the bytes involved.
/// </summary>
public static class WireAssert
{
    /// <summary>The message writes exactly <paramref name="hex"/>, its computed size agrees, and the bytes parse back to an equal message.</summary>
    public static void EncodesTo(IMessage message, string hex, string? label = null)
    {
        var name = label ?? message.Descriptor.Name;
        var expected = Hex.Parse(hex);
        var written = Hex.Format(message.ToByteArray());
        Assert.True(Hex.Format(expected) == written, $"{name}: wrote [{written}], expected [{Hex.Format(expected)}]");
        Assert.True(expected.Length == message.CalculateSize(), $"{name}: size {message.CalculateSize()}, expected {expected.Length}");
        var parsed = message.Descriptor.Parser.ParseFrom(expected);
        Assert.True(message.Equals(parsed), $"{name}: parsed back as {parsed}, expected {message}");
    }

    /// <summary>The input parses to a message equal to <paramref name="expected"/>, unknown fields included.</summary>
    public static void ReadsAs(string inputHex, IMessage expected, string? label = null)
    {
        var parsed = expected.Descriptor.Parser.ParseFrom(Hex.Parse(inputHex));
        Assert.True(expected.Equals(parsed), $"{label ?? expected.Descriptor.Name}: read {parsed}, expected {expected}");
    }

    /// <summary>The input parses into <paramref name="type"/> and writes back as <paramref name="outputHex"/>.</summary>
    public static IMessage Rewrites(MessageDescriptor type, string inputHex, string outputHex, string? label = null)
    {
        var parsed = type.Parser.ParseFrom(Hex.Parse(inputHex));
        var written = Hex.Format(parsed.ToByteArray());
        var wanted = Hex.Format(Hex.Parse(outputHex));
        Assert.True(wanted == written, $"{label ?? type.Name}: rewrote [{written}], expected [{wanted}]");
        return parsed;
    }

    /// <summary>
    /// The input parses into the known fields of <paramref name="expected"/> (compared in the JSON form,
    /// which leaves unknown fields out) and writes back as <paramref name="outputHex"/>.
    /// </summary>
    public static IMessage ReadsKnownFieldsAndRewrites(IMessage expected, string inputHex, string outputHex, string? label = null)
    {
        var name = label ?? expected.Descriptor.Name;
        var parsed = Rewrites(expected.Descriptor, inputHex, outputHex, name);
        Assert.True(expected.ToString() == parsed.ToString(), $"{name}: parsed as {parsed}, expected {expected}");
        return parsed;
    }

    /// <summary>The message type sits at <paramref name="index"/> among the top-level messages of its file.</summary>
    public static void PositionInFile(MessageDescriptor type, int index)
    {
        Assert.Equal(index, type.Index);
        Assert.Same(type, type.File.MessageTypes[index]);
    }

    /// <summary>The message type sits at <paramref name="index"/> among the messages of the file named <paramref name="fileName"/>.</summary>
    public static void PositionInFile(MessageDescriptor type, string fileName, int index)
    {
        Assert.Equal(fileName, type.File.Name);
        PositionInFile(type, index);
    }

    /// <summary>Every message of the file starts with nothing to write, and zero bytes read back as a new message whose hash is 1.</summary>
    public static void EveryMessageStartsEmpty(FileDescriptor file)
    {
        foreach (var type in file.MessageTypes)
        {
            var parsed = type.Parser.ParseFrom(ByteString.Empty);
            Assert.True(parsed.CalculateSize() == 0, $"{type.Name} writes {parsed.CalculateSize()} bytes when fresh");
            Assert.True(parsed.GetHashCode() == 1, $"{type.Name} parsed from nothing hashes to {parsed.GetHashCode()}");
            Assert.True(parsed.Equals(Activator.CreateInstance(type.ClrType)), $"{type.Name} parsed from nothing differs from a new one");
        }
    }
}
