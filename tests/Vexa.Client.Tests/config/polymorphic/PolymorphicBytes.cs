using System.Buffers;
using MessagePack;
using PolymorphicMessagePack;

namespace Vexa.Client.Tests.Config.Polymorphic;

/// <summary>Writes and reads through the polymorphic formatter of a declared type, and shows where a failed call left off.</summary>
internal static class PolymorphicBytes
{
    public static byte[] Write<T>(T value, MessagePackSerializerOptions options)
    {
        var written = WriteUntilFailure(value, options, out var failure);
        return failure is null ? written : throw failure;
    }

    /// <summary>The bytes written before the call ended, and its error if it failed.</summary>
    public static byte[] WriteUntilFailure<T>(T value, MessagePackSerializerOptions options, out Exception? failure)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        failure = null;
        try
        {
            new PolymorphicFormatter<T>().Serialize(ref writer, value, options);
        }
        catch (Exception e)
        {
            failure = e;
        }
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    public static T Read<T>(byte[] bytes, MessagePackSerializerOptions options)
    {
        var reader = new MessagePackReader(bytes);
        var value = new PolymorphicFormatter<T>().Deserialize(ref reader, options);
        Assert.True(reader.End, "the element is read whole");
        return value;
    }

    /// <summary>Reads and expects a failure: the error, the bytes consumed and the reader's depth afterwards.</summary>
    public static (Exception Error, long Consumed, int Depth) ReadFailing<T>(byte[] bytes, MessagePackSerializerOptions options)
    {
        var reader = new MessagePackReader(bytes);
        try
        {
            new PolymorphicFormatter<T>().Deserialize(ref reader, options);
        }
        catch (Exception e)
        {
            return (e, reader.Consumed, reader.Depth);
        }
        throw new Xunit.Sdk.XunitException("the read did not fail");
    }

    public static byte[] Concat(params byte[][] parts) => [.. parts.SelectMany(part => part)];
}
