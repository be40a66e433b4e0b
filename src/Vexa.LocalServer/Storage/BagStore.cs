using Microsoft.Data.Sqlite;

namespace Vexa.LocalServer.Storage;

/// <summary>
/// The items in each role's bag, one count per item kind, in a table beside the roles. A role's rows go with the role.
/// What a role holds is read from the database once and kept in memory beside it, each change written to both, so a
/// use or a drop of what the bag does not hold is refused without a database write, however often a client asks.
/// </summary>
public sealed class BagStore
{
    private readonly LocalDatabase _database;
    private readonly RoleAmountTable _counts;
    private readonly object _heldGate = new();
    private readonly Dictionary<ulong, SortedDictionary<long, long>> _held = [];

    public BagStore(LocalDatabase database)
    {
        _database = database;
        _counts = new RoleAmountTable(database, "role_items", "item_id", "count");
    }

    /// <summary>The role's items in id order with their counts.</summary>
    public IReadOnlyList<(long Item, long Count)> Load(ulong pid)
    {
        lock (_heldGate)
        {
            return [.. Held(pid).Select(stack => (stack.Key, stack.Value))];
        }
    }

    /// <summary>Adds to the role's count of the item and answers the new count; none, changing nothing, when the sum would pass the bound.</summary>
    public long? Add(ulong pid, long item, long count)
    {
        var sum = _counts.Add(pid, item, count);
        if (sum is { } stack)
        {
            Keep(pid, item, stack);
        }

        return sum;
    }

    /// <summary>Drops the role's stack of the item; answers whether there was one.</summary>
    public bool Remove(ulong pid, long item)
    {
        if (HeldCount(pid, item) == 0)
        {
            return false;
        }

        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM role_items WHERE pid = $pid AND item_id = $item";
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$item", item);
        bool dropped = command.ExecuteNonQuery() > 0;
        Keep(pid, item, 0);
        return dropped;
    }

    /// <summary>
    /// Takes some of the role's stack of the item and answers what is left, the stack dropped when nothing is; none,
    /// changing nothing, when the stack holds fewer.
    /// </summary>
    public long? Take(ulong pid, long item, long count)
    {
        if (HeldCount(pid, item) < count)
        {
            return null;
        }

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
        Keep(pid, item, left);
        return left;
    }

    private long HeldCount(ulong pid, long item)
    {
        lock (_heldGate)
        {
            return Held(pid).GetValueOrDefault(item);
        }
    }

    // The role's stacks as the database held them when first asked for, with every change since; read under the gate.
    private SortedDictionary<long, long> Held(ulong pid)
    {
        if (!_held.TryGetValue(pid, out var held))
        {
            _held[pid] = held = new SortedDictionary<long, long>(_counts.Load(pid).ToDictionary(stack => stack.Kind, stack => stack.Amount));
        }

        return held;
    }

    // A stack of no items is no stack. A role not held yet reads it, this change with it, when first asked for.
    private void Keep(ulong pid, long item, long count)
    {
        lock (_heldGate)
        {
            if (!_held.TryGetValue(pid, out var held))
            {
                return;
            }

            if (count > 0)
            {
                held[item] = count;
            }
            else
            {
                held.Remove(item);
            }
        }
    }
}
