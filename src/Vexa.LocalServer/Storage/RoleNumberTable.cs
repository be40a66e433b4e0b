namespace Vexa.LocalServer.Storage;

/// <summary>
/// A table beside the roles that keeps one whole number per role; a role's row goes with the role. The table and
/// column names are this program's own, never outside input.
/// </summary>
public sealed class RoleNumberTable
{
    private readonly LocalDatabase _database;
    private readonly string _table;
    private readonly string _column;

    public RoleNumberTable(LocalDatabase database, string table, string column)
    {
        _database = database;
        _table = table;
        _column = column;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"""
            CREATE TABLE IF NOT EXISTS {table} (
                pid INTEGER PRIMARY KEY REFERENCES roles(pid) ON DELETE CASCADE,
                {column} INTEGER NOT NULL);
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The role's number; none for a role that has none kept.</summary>
    public long? Load(ulong pid)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT {_column} FROM {_table} WHERE pid = $pid";
        command.Parameters.AddWithValue("$pid", (long)pid);
        return command.ExecuteScalar() is long value ? value : null;
    }

    public void Save(ulong pid, long value)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"""
            INSERT INTO {_table} (pid, {_column}) VALUES ($pid, $value)
            ON CONFLICT (pid) DO UPDATE SET {_column} = excluded.{_column}
            """;
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    /// <summary>Writes the numbers together in one transaction; a role no longer stored is passed over.</summary>
    public void SaveAll(IReadOnlyCollection<KeyValuePair<ulong, long>> values)
    {
        if (values.Count == 0)
        {
            return;
        }

        using var connection = _database.Open();
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"""
            INSERT INTO {_table} (pid, {_column}) SELECT $pid, $value WHERE EXISTS (SELECT 1 FROM roles WHERE pid = $pid)
            ON CONFLICT (pid) DO UPDATE SET {_column} = excluded.{_column}
            """;
        var pid = command.Parameters.Add("$pid", Microsoft.Data.Sqlite.SqliteType.Integer);
        var value = command.Parameters.Add("$value", Microsoft.Data.Sqlite.SqliteType.Integer);
        foreach (var (role, number) in values)
        {
            (pid.Value, value.Value) = ((long)role, number);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }
}
