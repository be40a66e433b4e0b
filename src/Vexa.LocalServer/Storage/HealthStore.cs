namespace Vexa.LocalServer.Storage;

/// <summary>
/// Each role's health as it last left the world, in a table beside the roles, so that a server started again gives
/// a hurt or dead role back as it left, as a reconnect to the running server does. A role's row goes with the role.
/// </summary>
public sealed class HealthStore
{
    private readonly LocalDatabase _database;

    public HealthStore(LocalDatabase database)
    {
        _database = database;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS role_health (
                pid INTEGER PRIMARY KEY REFERENCES roles(pid) ON DELETE CASCADE,
                health INTEGER NOT NULL);
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The role's kept health; none for a role that has never left the world.</summary>
    public long? Load(ulong pid)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT health FROM role_health WHERE pid = $pid";
        command.Parameters.AddWithValue("$pid", (long)pid);
        return command.ExecuteScalar() is long health ? health : null;
    }

    public void Save(ulong pid, long health)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO role_health (pid, health) VALUES ($pid, $health)
            ON CONFLICT (pid) DO UPDATE SET health = excluded.health
            """;
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$health", health);
        command.ExecuteNonQuery();
    }
}
