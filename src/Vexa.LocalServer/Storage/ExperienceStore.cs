namespace Vexa.LocalServer.Storage;

/// <summary>Each role's experience toward its next level, in a table beside the roles. A role's row goes with the role.</summary>
public sealed class ExperienceStore
{
    private readonly LocalDatabase _database;

    public ExperienceStore(LocalDatabase database)
    {
        _database = database;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS role_experience (
                pid INTEGER PRIMARY KEY REFERENCES roles(pid) ON DELETE CASCADE,
                experience INTEGER NOT NULL);
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The role's experience; 0 for a role that has gained none.</summary>
    public long Load(ulong pid)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT experience FROM role_experience WHERE pid = $pid";
        command.Parameters.AddWithValue("$pid", (long)pid);
        return command.ExecuteScalar() is long experience ? experience : 0;
    }

    public void Save(ulong pid, long experience)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO role_experience (pid, experience) VALUES ($pid, $experience)
            ON CONFLICT (pid) DO UPDATE SET experience = excluded.experience
            """;
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$experience", experience);
        command.ExecuteNonQuery();
    }
}
