using Google.Protobuf;

namespace Vexa.Protocol.Tests.Support;

public static class ProtoAssert
{
    /// <summary>The message encodes to exactly <paramref name="hex"/>, and those bytes parse back to an equal message.</summary>
    public static void EncodesTo<T>(T message, string hex) where T : IMessage<T>, new()
    {
        var expected = Hex.Parse(hex);
        Assert.Equal(Hex.Format(expected), Hex.Format(message.ToByteArray()));
        var parsed = new MessageParser<T>(() => new T()).ParseFrom(expected);
        Assert.Equal(message, parsed);
    }

    /// <summary>The message type sits at <paramref name="index"/> among the top-level messages of its schema file.</summary>
    public static void PositionInFile<T>(int index) where T : IMessage<T>, new()
    {
        var descriptor = new T().Descriptor;
        Assert.Equal(index, descriptor.Index);
        Assert.Same(descriptor, descriptor.File.MessageTypes[index]);
    }
}
