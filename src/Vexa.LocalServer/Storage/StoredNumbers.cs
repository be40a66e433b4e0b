using Microsoft.Data.Sqlite;

namespace Vexa.LocalServer.Storage;

/// <summary>
/// Reads of the database's whole numbers into the narrower fields of its records. The file is another program's to
/// write as well, so a number beyond the field's range is held at the range's end instead of failing the read, which
/// would keep the role out of the game for as long as the row stays so.
/// </summary>
internal static class StoredNumbers
{
    public static int Int(SqliteDataReader reader, int ordinal) => (int)Math.Clamp(reader.GetInt64(ordinal), int.MinValue, int.MaxValue);
}
