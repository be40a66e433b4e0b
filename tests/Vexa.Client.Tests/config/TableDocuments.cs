using MessagePack;
using Vexa.Client.Config;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// Reads and writes table documents the way the configuration service does, for tables that no property of
/// the service holds: the same reader set-up, a refused document answering no table.
/// </summary>
internal static class TableDocuments
{
    public static Type TableType(string table) => typeof(ItemData).Assembly.GetType("VexaProjectDef." + table + "Data")!;

    /// <summary>The table object the document decodes into, or null for a nil document or one the reader refuses.</summary>
    public static object? Read(string table, byte[] document) => TryRead(table, document, out var read) ? read : null;

    /// <summary>Whether the reader refuses the document.</summary>
    public static bool Refuses(string table, byte[] document) => !TryRead(table, document, out _);

    public static byte[] Write<T>(T value) => MessagePackSerializer.Serialize(value, ConfigMessagePack.Options);

    public static T Read<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, ConfigMessagePack.Options);

    private static bool TryRead(string table, byte[] document, out object? read)
    {
        try
        {
            read = MessagePackSerializer.Deserialize(TableType(table), document, ConfigMessagePack.Options);
            return true;
        }
        catch (MessagePackSerializationException)
        {
            read = null;
            return false;
        }
    }
}
