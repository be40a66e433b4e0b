using Microsoft.Data.Sqlite;

namespace Vexa.LocalServer.Storage;

/// <summary>The items in each role's bag, one count per item kind, in a table beside the roles. A role's rows go with the role.</summary>
public sealed class BagStore
{
    private readonly LocalDatabase _database;
    private readonly RoleAmountTable _counts;

    public BagStore(LocalDatabase database)
    {
        _database = database;
        _counts = new RoleAmountTable(database, "role_items", "item_id", "count");
    }

    /// <summary>The role's items in id order with their counts.</summary>
    public IReadOnlyList<(long Item, long Count)> Load(ulong pid) => _counts.Load(pid);

    /// <summary>Adds to the role's count of the item and answers the new count; none, changing nothing, when the sum would pass the bound.</summary>
    public long? Add(ulong pid, long item, long count) => _counts.Add(pid, item, count);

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
