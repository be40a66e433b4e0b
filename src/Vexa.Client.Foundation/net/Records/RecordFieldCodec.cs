using System.Text;

namespace Vexa.Client.Net;

/// <summary>Sizes, writes and reads one record field by its type, through the stream's typed operations.</summary>
internal static class RecordFieldCodec
{
    private static readonly HashSet<Type> Supported =
    [
        typeof(byte), typeof(sbyte), typeof(bool), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(string), typeof(byte[]),
    ];

    public static bool IsSupported(Type type) => Supported.Contains(type);

    /// <summary>The bytes a field takes, or −1 for a type records cannot hold.</summary>
    public static int SizeOf(Type type, object? value) => type switch
    {
        _ when type == typeof(byte) || type == typeof(sbyte) || type == typeof(bool) => 1,
        _ when type == typeof(short) || type == typeof(ushort) => 2,
        _ when type == typeof(int) || type == typeof(uint) => 4,
        _ when type == typeof(long) || type == typeof(ulong) => 8,
        _ when type == typeof(string) => 2 + Encoding.UTF8.GetByteCount((string?)value ?? ""),
        _ when type == typeof(byte[]) => 2 + (((byte[]?)value)?.Length ?? 0),
        _ => -1,
    };

    public static bool Write(ByteStream stream, Type type, object? value) => value switch
    {
        byte v => stream.WriteByte(v),
        sbyte v => stream.WriteByte((byte)v),
        bool v => stream.WriteBool(v),
        short v => stream.WriteShort(v),
        ushort v => stream.WriteUShort(v),
        int v => stream.WriteInt(v),
        uint v => stream.WriteUInt(v),
        long v => stream.WriteLong(v),
        ulong v => stream.WriteuLong(v),
        string v => stream.WriteString(v),
        byte[] v => stream.WriteBytes(v),
        null when type == typeof(string) => stream.WriteString(null),
        null when type == typeof(byte[]) => stream.WriteBytes(null),
        _ => false,
    };

    public static bool Read(ByteStream stream, Type type, out object? value)
    {
        bool ok;
        (ok, value) = type switch
        {
            _ when type == typeof(byte) => (stream.ReadByte(out var v), v),
            _ when type == typeof(sbyte) => (stream.ReadSByte(out var v), v),
            _ when type == typeof(bool) => (stream.ReadBool(out var v), v),
            _ when type == typeof(short) => (stream.ReadShort(out var v), v),
            _ when type == typeof(ushort) => (stream.ReadUShort(out var v), v),
            _ when type == typeof(int) => (stream.ReadInt(out var v), v),
            _ when type == typeof(uint) => (stream.ReadUInt(out var v), v),
            _ when type == typeof(long) => (stream.ReadLong(out var v), v),
            _ when type == typeof(ulong) => (stream.ReadULong(out var v), v),
            _ when type == typeof(string) => (stream.ReadString(out var v), v),
            _ when type == typeof(byte[]) => (stream.ReadBytes(out var v), (object?)v),
            _ => (false, null),
        };
        return ok;
    }

    /// <summary>A field value for a log line: numbers as they are, texts and byte arrays only by length.</summary>
    public static string LogText(object? value) => value switch
    {
        string text => "(text of " + Encoding.UTF8.GetByteCount(text) + " bytes)",
        byte[] bytes => "(" + bytes.Length + " bytes)",
        null => "",
        _ => value.ToString() ?? "",
    };
}
