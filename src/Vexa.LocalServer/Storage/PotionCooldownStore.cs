namespace Vexa.LocalServer.Storage;

/// <summary>
/// Each role's last potion cooldown, in a table beside the roles, so that a server started again still refuses a
/// drink inside it and the client still shows it. A role's row goes with the role.
/// </summary>
public sealed class PotionCooldownStore
{
    private readonly LocalDatabase _database;

    public PotionCooldownStore(LocalDatabase database)
    {
        _database = database;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS role_potion_cooldown (
                pid INTEGER PRIMARY KEY REFERENCES roles(pid) ON DELETE CASCADE,
                use_group INTEGER NOT NULL,
                ends_at INTEGER NOT NULL);
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The role's last cooldown; none for a role that has never drunk.</summary>
    public RunningCooldown? Load(ulong pid)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT use_group, ends_at FROM role_potion_cooldown WHERE pid = $pid";
        command.Parameters.AddWithValue("$pid", (long)pid);
        using var reader = command.ExecuteReader();
        return reader.Read() ? new RunningCooldown(StoredNumbers.Int(reader, 0), reader.GetInt64(1)) : null;
    }

    public void Save(ulong pid, RunningCooldown cooldown)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO role_potion_cooldown (pid, use_group, ends_at) VALUES ($pid, $group, $end)
            ON CONFLICT (pid) DO UPDATE SET use_group = excluded.use_group, ends_at = excluded.ends_at
            """;
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$group", cooldown.Group);
        command.Parameters.AddWithValue("$end", cooldown.EndsAt);
        command.ExecuteNonQuery();
    }
}
