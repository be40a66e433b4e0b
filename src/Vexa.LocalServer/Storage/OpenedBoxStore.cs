namespace Vexa.LocalServer.Storage;

/// <summary>The treasure boxes each role has opened, by map and box kind, in a table beside the roles. A role's rows go with the role.</summary>
public sealed class OpenedBoxStore
{
    private readonly LocalDatabase _database;

    public OpenedBoxStore(LocalDatabase database)
    {
        _database = database;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS role_opened_boxes (
                pid INTEGER NOT NULL REFERENCES roles(pid) ON DELETE CASCADE,
                map_id INTEGER NOT NULL,
                box_id INTEGER NOT NULL,
                PRIMARY KEY (pid, map_id, box_id));
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The boxes the role has opened, in map and box order; the map as the table holds it, which another program may
    /// have written beyond what a map id can be.
    /// </summary>
    public IReadOnlyList<(long Map, long Box)> Load(ulong pid)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT map_id, box_id FROM role_opened_boxes WHERE pid = $pid ORDER BY map_id, box_id";
        command.Parameters.AddWithValue("$pid", (long)pid);
        using var reader = command.ExecuteReader();
        var boxes = new List<(long, long)>();
        while (reader.Read())
        {
            boxes.Add((reader.GetInt64(0), reader.GetInt64(1)));
        }

        return boxes;
    }

    /// <summary>Marks the box opened for the role; false, changing nothing, when it already was, so only one opening counts.</summary>
    public bool TryOpen(ulong pid, int map, long box)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO role_opened_boxes (pid, map_id, box_id) VALUES ($pid, $map, $box) ON CONFLICT DO NOTHING";
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$map", map);
        command.Parameters.AddWithValue("$box", box);
        return command.ExecuteNonQuery() == 1;
    }
}
