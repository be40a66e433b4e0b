/*
 * Reads and writes the rows of the roles table, each call on a connection it opens and disposes
 * itself. Reads go through Query, which turns rows into RoleRecord values, and single-statement
 * writes go through Execute, which answers the number of rows changed. Creating a role and saving
 * a batch of positions run their own transactions instead, because several statements there must
 * hold together. No row is kept in memory between calls, so a record is a snapshot that later
 * writes do not update.
 */
using Microsoft.Data.Sqlite;

namespace Vexa.LocalServer.Storage;

/// <summary>The roles of the accounts, and the last position the game server keeps for each.</summary>
public sealed class RoleStore(LocalDatabase database)
{
    /// <summary>
    /// Query reads these columns by ordinal, so their order must match its reads: pid is 0, level 6
    /// and pos_z 14. A column added or moved here has to be added or moved there too.
    /// </summary>
    private const string Columns = "pid, account_id, group_id, nick_name, model_id, job_id, level, main_color, sub_color, create_time, login_time, map_id, pos_x, pos_y, pos_z";

    public IReadOnlyList<RoleRecord> OfAccount(ulong accountId) =>
        Query("SELECT " + Columns + " FROM roles WHERE account_id = $account ORDER BY pid", ("$account", (long)accountId));

    public IReadOnlyList<RoleRecord> OfAccountOnGroup(ulong accountId, uint groupId) =>
        Query("SELECT " + Columns + " FROM roles WHERE account_id = $account AND group_id = $group ORDER BY pid", ("$account", (long)accountId), ("$group", (long)groupId));

    /// <summary>
    /// Null when no row has the pid, since Query then gives an empty list.
    /// </summary>
    public RoleRecord? Find(ulong pid) => Query("SELECT " + Columns + " FROM roles WHERE pid = $pid", ("$pid", (long)pid)).FirstOrDefault();

    /// <summary>The new role; null when the group already has a role of that name.</summary>
    public RoleRecord? Create(ulong accountId, uint groupId, string nickName, int modelId, int jobId, string mainColor, string subColor) =>
        CreateWithinLimit(accountId, groupId, nickName, modelId, jobId, mainColor, subColor, int.MaxValue).Role;

    /// <summary>
    /// The new role, unless the account already has <paramref name="limit"/> roles on the group or the group has a
    /// role of that name. The count and the insert are one transaction, so parallel requests cannot pass the limit.
    /// </summary>
    public RoleCreation CreateWithinLimit(ulong accountId, uint groupId, string nickName, int modelId, int jobId, string mainColor, string subColor, int limit)
    {
        using var connection = database.Open();
        // An immediate transaction takes the write lock at once: a second creation waits here until this one ends.
        using var transaction = connection.BeginTransaction(deferred: false);
        using var count = connection.CreateCommand();
        count.Transaction = transaction;
        count.CommandText = "SELECT COUNT(*) FROM roles WHERE account_id = $account AND group_id = $group";
        count.Parameters.AddWithValue("$account", (long)accountId);
        count.Parameters.AddWithValue("$group", (long)groupId);
        // With a limit of 3, a count of 2 goes on to the insert and a count of 3 is refused. A
        // limit of zero or less refuses every creation.
        if ((long)count.ExecuteScalar()! >= limit)
        {
            return new RoleCreation(null, LimitReached: true);
        }

        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // Level, login time and position are not listed, so a new row takes the table's defaults
        // for them. The insert gives no result set, so ExecuteScalar answers the rowid from the
        // SELECT, which SQLite keeps per connection; another connection's insert cannot change it.
        command.CommandText = """
            INSERT INTO roles (account_id, group_id, nick_name, model_id, job_id, main_color, sub_color, create_time)
            VALUES ($account, $group, $name, $model, $job, $main, $sub, $now);
            SELECT last_insert_rowid();
            """;
        command.Parameters.AddWithValue("$account", (long)accountId);
        command.Parameters.AddWithValue("$group", (long)groupId);
        command.Parameters.AddWithValue("$name", nickName);
        command.Parameters.AddWithValue("$model", modelId);
        command.Parameters.AddWithValue("$job", jobId);
        command.Parameters.AddWithValue("$main", mainColor);
        command.Parameters.AddWithValue("$sub", subColor);
        command.Parameters.AddWithValue("$now", DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        long pid;
        try
        {
            pid = (long)command.ExecuteScalar()!;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            // Code 19 is SQLite's constraint failure, which a taken name raises; other errors go
            // on to the caller. Leaving without a commit rolls the transaction back as it is
            // disposed.
            return new RoleCreation(null, LimitReached: false);
        }

        transaction.Commit();
        // Find reads on a connection of its own, so it must come after the commit to see the new
        // row, and it brings back the columns the database filled in.
        return new RoleCreation(Find((ulong)pid), LimitReached: false);
    }

    /// <summary>Deletes the role when it belongs to the account; answers whether it did.</summary>
    public bool Delete(ulong pid, ulong accountId) =>
        Execute("DELETE FROM roles WHERE pid = $pid AND account_id = $account", ("$pid", (long)pid), ("$account", (long)accountId)) == 1;

    /// <summary>
    /// Kept in Unix seconds, like create_time. A pid with no row changes nothing and raises no
    /// error.
    /// </summary>
    public void MarkLogin(ulong pid) =>
        Execute("UPDATE roles SET login_time = $now WHERE pid = $pid", ("$now", DateTimeOffset.UtcNow.ToUnixTimeSeconds()), ("$pid", (long)pid));

    /// <summary>Keeps where the role was when it left the world (the game server calls it).</summary>
    public void SavePosition(ulong pid, int mapId, float x, float y, float z) =>
        Execute("UPDATE roles SET map_id = $map, pos_x = $x, pos_y = $y, pos_z = $z WHERE pid = $pid",
            ("$map", mapId), ("$x", x), ("$y", y), ("$z", z), ("$pid", (long)pid));

    /// <summary>Keeps the positions of several roles in one transaction: all of them or, on a failure, none.</summary>
    public void SavePositions(IReadOnlyCollection<RolePosition> positions)
    {
        if (positions.Count == 0)
        {
            return;
        }

        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "UPDATE roles SET map_id = $map, pos_x = $x, pos_y = $y, pos_z = $z WHERE pid = $pid";
        // The parameters are made once and given new values for each role, so one command serves
        // the whole batch.
        var map = command.Parameters.Add("$map", SqliteType.Integer);
        var x = command.Parameters.Add("$x", SqliteType.Real);
        var y = command.Parameters.Add("$y", SqliteType.Real);
        var z = command.Parameters.Add("$z", SqliteType.Real);
        var pid = command.Parameters.Add("$pid", SqliteType.Integer);
        foreach (var position in positions)
        {
            (map.Value, x.Value, y.Value, z.Value, pid.Value) = (position.MapId, position.X, position.Y, position.Z, (long)position.Pid);
            // A role deleted meanwhile matches no row and is passed over without failing the
            // batch. If a pid comes twice, its later position stands.
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public void SaveLevel(ulong pid, int level) => Execute("UPDATE roles SET level = $level WHERE pid = $pid", ("$level", level), ("$pid", (long)pid));

    private int Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Callers join only constant text into the SQL and pass values as parameters. The list is
    /// filled before the reader and connection are disposed, so callers hold no open database
    /// resource.
    /// </summary>
    private List<RoleRecord> Query(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        using var reader = command.ExecuteReader();
        var roles = new List<RoleRecord>();
        while (reader.Read())
        {
            // Model, job, level and map go through StoredNumbers.Int, which clamps: a stored level
            // of 3000000000 reads as 2147483647 instead of throwing.
            roles.Add(new RoleRecord(
                (ulong)reader.GetInt64(0), (ulong)reader.GetInt64(1), (uint)reader.GetInt64(2), reader.GetString(3),
                StoredNumbers.Int(reader, 4), StoredNumbers.Int(reader, 5), StoredNumbers.Int(reader, 6), reader.GetString(7), reader.GetString(8),
                (ulong)reader.GetInt64(9), (ulong)reader.GetInt64(10), StoredNumbers.Int(reader, 11),
                reader.GetFloat(12), reader.GetFloat(13), reader.GetFloat(14)));
        }

        return roles;
    }
}
