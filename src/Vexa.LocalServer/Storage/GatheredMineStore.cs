namespace Vexa.LocalServer.Storage;

/// <summary>
/// How much of each mine's reserve each role has used, by map and the mine's index there, with when it last gathered,
/// in a table beside the roles, so that a role cannot gather a mine anew by reconnecting or by a server started again.
/// A role's rows go with the role.
/// </summary>
public sealed class GatheredMineStore
{
    private readonly LocalDatabase _database;

    public GatheredMineStore(LocalDatabase database)
    {
        _database = database;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS role_gathered_mines (
                pid INTEGER NOT NULL REFERENCES roles(pid) ON DELETE CASCADE,
                map_id INTEGER NOT NULL,
                mine_index INTEGER NOT NULL,
                interact_id INTEGER NOT NULL,
                used INTEGER NOT NULL,
                last_at INTEGER NOT NULL,
                PRIMARY KEY (pid, map_id, mine_index));
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The mines the role has gathered at, in map and index order.</summary>
    public IReadOnlyList<GatheredMine> Load(ulong pid)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT map_id, mine_index, interact_id, used, last_at FROM role_gathered_mines WHERE pid = $pid ORDER BY map_id, mine_index";
        command.Parameters.AddWithValue("$pid", (long)pid);
        using var reader = command.ExecuteReader();
        var mines = new List<GatheredMine>();
        while (reader.Read())
        {
            mines.Add(new GatheredMine(reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt64(4)));
        }

        return mines;
    }

    /// <summary>
    /// Uses one of the mine's <paramref name="reserve"/> for the role at <paramref name="now"/>: a reserve last drawn on
    /// <paramref name="rebornMilli"/> or longer ago, or one whose last gathering the table puts after now (a clock set back,
    /// another program's write), is whole again. False, changing nothing, while it is used up; the
    /// check and the use go together, so two gatherings at once cannot both take the last one.
    /// </summary>
    public bool TryUse(ulong pid, int map, int index, long interactId, long reserve, long rebornMilli, long now)
    {
        if (reserve < 1)
        {
            return false;
        }

        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO role_gathered_mines (pid, map_id, mine_index, interact_id, used, last_at) VALUES ($pid, $map, $index, $interact, 1, $now)
            ON CONFLICT (pid, map_id, mine_index) DO UPDATE SET
                used = CASE WHEN $now - last_at >= $reborn OR last_at > $now THEN 1 ELSE used + 1 END,
                interact_id = excluded.interact_id, last_at = excluded.last_at
            WHERE used < $reserve OR $now - last_at >= $reborn OR last_at > $now
            """;
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$map", map);
        command.Parameters.AddWithValue("$index", index);
        command.Parameters.AddWithValue("$interact", interactId);
        command.Parameters.AddWithValue("$reserve", reserve);
        command.Parameters.AddWithValue("$reborn", rebornMilli);
        command.Parameters.AddWithValue("$now", now);
        return command.ExecuteNonQuery() == 1;
    }
}
