using Google.Protobuf;

namespace Vexa.Client.Framework;

/// <summary>Protocol-buffer bytes of records and back. Every failure reaches the caller unchanged.</summary>
public static class PBSerializer
{
    /// <summary>The encoding of <paramref name="t"/>; a record with nothing set gives zero bytes.</summary>
    public static byte[] NSerialize(IMessage t)
    {
        using var stream = new MemoryStream();
        t.WriteTo(stream);
        return stream.ToArray();
    }

    /// <summary>Encodes <paramref name="t"/> into <paramref name="buffer"/> from offset 0 and returns the bytes written; a buffer too small is an error, never a truncation.</summary>
    public static int NSerialize(IMessage t, byte[] buffer)
    {
        int size = t.CalculateSize();
        if (size > buffer.Length)
        {
            throw new ArgumentException($"The record needs {size} bytes; the buffer holds {buffer.Length}.", nameof(buffer));
        }
        var output = new CodedOutputStream(buffer);
        t.WriteTo(output);
        output.Flush();
        return size;
    }

    public static byte[] NSerialize<T>(T t) where T : IMessage<T> => NSerialize((IMessage)t);

    public static IMessage NDeserialize(byte[] buffer, Type type) => NDeserialize(buffer, buffer.Length, type);

    /// <summary>Decodes the first <paramref name="len"/> bytes as a message of <paramref name="type"/>.</summary>
    public static IMessage NDeserialize(byte[] buffer, int len, Type type)
    {
        if (!typeof(IMessage).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type} is not a protocol-buffer record.", nameof(type));
        }
        var message = (IMessage)Activator.CreateInstance(type)!;
        message.MergeFrom(buffer, 0, len);
        return message;
    }

    public static T NDeserialize<T>(byte[] buffer) where T : IMessage<T>, new()
    {
        var message = new T();
        message.MergeFrom(buffer);
        return message;
    }

    public static T NDeserialize<T>(Stream stream) where T : IMessage<T>, new()
    {
        var message = new T();
        message.MergeFrom(stream);
        return message;
    }

    /// <summary>A copy of the encoded fields of <paramref name="data"/>.</summary>
    public static T Clone<T>(T data) where T : IMessage<T>, new() => NDeserialize<T>(NSerialize(data));
}
