using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vexa.Protocol.Tests.Support;

/// <summary>Byte-example checks for tables of messages of mixed classes; the label names the failing case.</summary>
public static class ProtoBytes
{
    /// <summary>The message writes exactly <paramref name="hex"/>, reports that size, and the bytes parse back to an equal message.</summary>
    public static void AssertEncodes(string label, IMessage message, string hex)
    {
        var expected = Hex.Format(Hex.Parse(hex));
        var written = Hex.Format(message.ToByteArray());
        Assert.True(expected == written, $"{label}: wrote [{written}], expected [{expected}]");
        Assert.True(expected.Length / 2 == message.CalculateSize(), $"{label}: size {message.CalculateSize()}");
        var parsed = message.Descriptor.Parser.ParseFrom(Hex.Parse(hex));
        Assert.True(message.Equals(parsed), $"{label}: parsed back as {parsed}");
    }

    /// <summary>
    /// <paramref name="input"/> parses into the known fields of <paramref name="expected"/> (compared in the
    /// JSON form, which leaves unknown fields out) and writes back as <paramref name="rewritten"/>.
    /// </summary>
    public static IMessage AssertParses(string label, IMessage expected, string input, string rewritten)
    {
        var parsed = expected.Descriptor.Parser.ParseFrom(Hex.Parse(input));
        Assert.True(expected.ToString() == parsed.ToString(), $"{label}: parsed as {parsed}, expected {expected}");
        var written = Hex.Format(parsed.ToByteArray());
        var wanted = Hex.Format(Hex.Parse(rewritten));
        Assert.True(wanted == written, $"{label}: rewrote [{written}], expected [{wanted}]");
        return parsed;
    }

    /// <summary>The names of the file's top-level messages, in declaration order.</summary>
    public static IEnumerable<string> MessageNames(FileDescriptor file) => file.MessageTypes.Select(m => m.Name);

    /// <summary>Every message of the file, freshly made, writes no bytes, and zero bytes parse into an equal one.</summary>
    public static void AssertFreshMessagesWriteNothing(FileDescriptor file)
    {
        foreach (var message in file.MessageTypes)
        {
            var fresh = message.Parser.ParseFrom(ByteString.Empty);
            Assert.True(fresh.CalculateSize() == 0, $"{message.Name} writes {fresh.CalculateSize()} bytes when fresh");
            Assert.True(fresh.Equals(Activator.CreateInstance(message.ClrType)), $"{message.Name} parsed from nothing differs from a new one");
        }
    }

    /// <summary>The class's descriptor is the file's message at <paramref name="index"/>.</summary>
    public static void AssertPosition(MessageDescriptor descriptor, int index)
    {
        Assert.Equal(index, descriptor.Index);
        Assert.Same(descriptor, descriptor.File.MessageTypes[index]);
    }
}
