using MessagePack;
using MessagePack.Resolvers;

namespace SysUtils;

/// <summary>
/// Turns a value graph into bytes and back. Scripts reach this class, so reading never
/// creates a type named by the bytes: numbers, texts, booleans, byte arrays, lists and maps
/// come back as plain values (lists as object arrays, maps and objects as dictionaries).
/// </summary>
public static class ArchiveHelper
{
    private static readonly MessagePackSerializerOptions Options = ContractlessStandardResolver.Options
        .WithSecurity(MessagePackSecurity.UntrustedData);

    /// <summary>The whole storage of the memory stream written to, which may be longer than the value (the rest is 0).</summary>
    public static byte[] Serialize(object? data)
    {
        using var stream = new MemoryStream();
        MessagePackSerializer.Serialize(data?.GetType() ?? typeof(object), stream, data, Options);
        return stream.GetBuffer();
    }

    /// <summary>The value read from the start of <paramref name="data"/>; bytes after it are ignored.</summary>
    public static object? Deserialize(byte[] data)
        => MessagePackSerializer.Deserialize<object?>(data, Options);
}
