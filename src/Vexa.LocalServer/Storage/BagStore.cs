using Microsoft.Data.Sqlite;

namespace Vexa.LocalServer.Storage;

/// <summary>The items in each role's bag, one count per item kind, in a table beside the roles. A role's rows go with the role.</summary>
public sealed class BagStore
{
    private readonly LocalDatabase _database;

    public BagStore(LocalDatabase database)
    {
        _database = database;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS role_items (
                pid INTEGER NOT NULL REFERENCES roles(pid) ON DELETE CASCADE,
                item_id INTEGER NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (pid, item_id));
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The role's items in id order with their counts.</summary>
    public IReadOnlyList<(long Item, long Count)> Load(ulong pid)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT item_id, count FROM role_items WHERE pid = $pid ORDER BY item_id";
        command.Parameters.AddWithValue("$pid", (long)pid);
        using var reader = command.ExecuteReader();
        var items = new List<(long, long)>();
        while (reader.Read())
        {
            items.Add((reader.GetInt64(0), reader.GetInt64(1)));
        }

        return items;
    }

    /// <summary>Adds to the role's count of the item and answers the new count.</summary>
    public long Add(ulong pid, long item, long count)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO role_items (pid, item_id, count) VALUES ($pid, $item, $count)
            ON CONFLICT (pid, item_id) DO UPDATE SET count = count + excluded.count
            RETURNING count
            """;
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$item", item);
        command.Parameters.AddWithValue("$count", count);
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>Drops the role's stack of the item; answers whether there was one.</summary>
    public bool Remove(ulong pid, long item)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM role_items WHERE pid = $pid AND item_id = $item";
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$item", item);
        return command.ExecuteNonQuery() > 0;
    }

    /// <summary>
    /// Takes some of the role's stack of the item and answers what is left, the stack dropped when nothing is; none,
    /// changing nothing, when the stack holds fewer.
    /// </summary>
    public long? Take(ulong pid, long item, long count)
    {
        using var connection = _database.Open();
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            UPDATE role_items SET count = count - $count
            WHERE pid = $pid AND item_id = $item AND count >= $count
            RETURNING count
            """;
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$item", item);
        command.Parameters.AddWithValue("$count", count);
        if (command.ExecuteScalar() is not long left)
        {
            return null;
        }

        if (left == 0)
        {
            command.CommandText = "DELETE FROM role_items WHERE pid = $pid AND item_id = $item";
            command.ExecuteNonQuery();
        }

        transaction.Commit();
        return left;
    }
}
