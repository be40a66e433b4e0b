using Microsoft.Data.Sqlite;

namespace Vexa.LocalServer.Storage;

/// <summary>
/// The tasks of each role, their step progress and the tutorial flags the role has saved, in tables of their own
/// beside the roles. A role's rows go with the role. What a role holds is read from the database once and kept in
/// memory beside it, each change written to both, so however often a client asks, its requests read no database:
/// only a change writes, and a flag already saved is not written again.
/// </summary>
public sealed class TaskStore
{
    private readonly LocalDatabase _database;
    private readonly object _heldGate = new();
    private readonly Dictionary<ulong, Dictionary<uint, StoredTask>> _tasks = [];
    private readonly Dictionary<ulong, SortedSet<int>> _guideSigns = [];

    public TaskStore(LocalDatabase database)
    {
        _database = database;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS role_tasks (
                pid INTEGER NOT NULL REFERENCES roles(pid) ON DELETE CASCADE,
                task_id INTEGER NOT NULL,
                state INTEGER NOT NULL,
                PRIMARY KEY (pid, task_id));
            CREATE TABLE IF NOT EXISTS role_task_steps (
                pid INTEGER NOT NULL,
                task_id INTEGER NOT NULL,
                step_id INTEGER NOT NULL,
                progress INTEGER NOT NULL,
                PRIMARY KEY (pid, task_id, step_id),
                FOREIGN KEY (pid, task_id) REFERENCES role_tasks(pid, task_id) ON DELETE CASCADE);
            CREATE TABLE IF NOT EXISTS role_guide_signs (
                pid INTEGER NOT NULL REFERENCES roles(pid) ON DELETE CASCADE,
                flag INTEGER NOT NULL,
                PRIMARY KEY (pid, flag));
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The role's tasks in id order, each with its steps' progress.</summary>
    public IReadOnlyList<StoredTask> Load(ulong pid)
    {
        lock (_heldGate)
        {
            if (!_tasks.TryGetValue(pid, out var held))
            {
                _tasks[pid] = held = Read(pid).ToDictionary(task => task.TaskId);
            }

            return [.. held.Values.OrderBy(task => task.TaskId)];
        }
    }

    private List<StoredTask> Read(ulong pid)
    {
        using var connection = _database.Open();
        var progress = new Dictionary<uint, Dictionary<int, long>>();
        using (var steps = Command(connection, "SELECT task_id, step_id, progress FROM role_task_steps WHERE pid = $pid ORDER BY task_id, step_id", pid))
        using (var reader = steps.ExecuteReader())
        {
            while (reader.Read())
            {
                uint task = (uint)reader.GetInt64(0);
                if (!progress.TryGetValue(task, out var ofTask))
                {
                    progress[task] = ofTask = [];
                }
                ofTask[StoredNumbers.Int(reader, 1)] = reader.GetInt64(2);
            }
        }

        var tasks = new List<StoredTask>();
        using (var rows = Command(connection, "SELECT task_id, state FROM role_tasks WHERE pid = $pid ORDER BY task_id", pid))
        using (var reader = rows.ExecuteReader())
        {
            while (reader.Read())
            {
                uint task = (uint)reader.GetInt64(0);
                tasks.Add(new StoredTask(task, StoredNumbers.Int(reader, 1), progress.GetValueOrDefault(task) ?? []));
            }
        }

        return tasks;
    }

    /// <summary>Keeps the task's state and replaces its steps' progress, in one transaction.</summary>
    public void Save(ulong pid, StoredTask task)
    {
        using var connection = _database.Open();
        using var transaction = connection.BeginTransaction();
        using (var upsert = Command(connection, "INSERT INTO role_tasks (pid, task_id, state) VALUES ($pid, $task, $state) ON CONFLICT (pid, task_id) DO UPDATE SET state = excluded.state", pid, transaction))
        {
            upsert.Parameters.AddWithValue("$task", (long)task.TaskId);
            upsert.Parameters.AddWithValue("$state", task.State);
            upsert.ExecuteNonQuery();
        }

        using (var clear = Command(connection, "DELETE FROM role_task_steps WHERE pid = $pid AND task_id = $task", pid, transaction))
        {
            clear.Parameters.AddWithValue("$task", (long)task.TaskId);
            clear.ExecuteNonQuery();
        }

        foreach (var (step, count) in task.Progress)
        {
            using var insert = Command(connection, "INSERT INTO role_task_steps (pid, task_id, step_id, progress) VALUES ($pid, $task, $step, $progress)", pid, transaction);
            insert.Parameters.AddWithValue("$task", (long)task.TaskId);
            insert.Parameters.AddWithValue("$step", step);
            insert.Parameters.AddWithValue("$progress", count);
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
        lock (_heldGate)
        {
            // A role whose tasks are not held yet reads them, this one with them, when they are first asked for.
            if (_tasks.TryGetValue(pid, out var held))
            {
                held[task.TaskId] = task;
            }
        }
    }

    public void SetGuideSign(ulong pid, int flag)
    {
        if (SignsOf(pid, signs => signs.Contains(flag)))
        {
            return;
        }

        using (var connection = _database.Open())
        using (var command = Command(connection, "INSERT OR IGNORE INTO role_guide_signs (pid, flag) VALUES ($pid, $flag)", pid))
        {
            command.Parameters.AddWithValue("$flag", flag);
            command.ExecuteNonQuery();
        }

        SignsOf(pid, signs => signs.Add(flag));
    }

    /// <summary>The tutorial flags the role finished, ascending.</summary>
    public IReadOnlyList<int> GuideSigns(ulong pid)
    {
        List<int> flags = [];
        SignsOf(pid, signs =>
        {
            flags.AddRange(signs);
            return true;
        });
        return flags;
    }

    // Looks at the role's flags, read once, under the gate of what is held.
    private bool SignsOf(ulong pid, Func<SortedSet<int>, bool> look)
    {
        lock (_heldGate)
        {
            if (!_guideSigns.TryGetValue(pid, out var signs))
            {
                _guideSigns[pid] = signs = [.. ReadGuideSigns(pid)];
            }

            return look(signs);
        }
    }

    private List<int> ReadGuideSigns(ulong pid)
    {
        using var connection = _database.Open();
        using var command = Command(connection, "SELECT flag FROM role_guide_signs WHERE pid = $pid ORDER BY flag", pid);
        using var reader = command.ExecuteReader();
        var flags = new List<int>();
        while (reader.Read())
        {
            flags.Add(StoredNumbers.Int(reader, 0));
        }

        return flags;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, ulong pid, SqliteTransaction? transaction = null)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.Parameters.AddWithValue("$pid", (long)pid);
        return command;
    }
}
