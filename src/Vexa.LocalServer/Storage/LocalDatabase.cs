using Microsoft.Data.Sqlite;

namespace Vexa.LocalServer.Storage;

/// <summary>
/// The SQLite database of the local servers: accounts, server groups, roles and tokens. Every statement is
/// parameterised. Each operation opens its own connection, so the login service and the game server may
/// use the database from any thread.
/// </summary>
public sealed class LocalDatabase
{
    private readonly string _connectionString;

    public LocalDatabase(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        _connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();
        CreateSchema();
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var pragma = connection.CreateCommand();
        pragma.CommandText = "PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 5000;";
        pragma.ExecuteNonQuery();
        return connection;
    }

    private void CreateSchema()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                login_kind TEXT NOT NULL,
                login_id TEXT NOT NULL,
                is_adult INTEGER NOT NULL DEFAULT 1,
                created_at INTEGER NOT NULL,
                is_gm INTEGER NOT NULL DEFAULT 0,
                UNIQUE (login_kind, login_id));
            CREATE TABLE IF NOT EXISTS server_groups (
                group_id INTEGER PRIMARY KEY,
                area_id INTEGER NOT NULL,
                area_name TEXT NOT NULL,
                name TEXT NOT NULL,
                load INTEGER NOT NULL,
                is_recommend INTEGER NOT NULL,
                is_new INTEGER NOT NULL,
                create_time INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS roles (
                pid INTEGER PRIMARY KEY AUTOINCREMENT,
                account_id INTEGER NOT NULL REFERENCES accounts(id),
                group_id INTEGER NOT NULL REFERENCES server_groups(group_id),
                nick_name TEXT NOT NULL,
                model_id INTEGER NOT NULL,
                job_id INTEGER NOT NULL,
                level INTEGER NOT NULL DEFAULT 1,
                main_color TEXT NOT NULL,
                sub_color TEXT NOT NULL,
                create_time INTEGER NOT NULL,
                login_time INTEGER NOT NULL DEFAULT 0,
                map_id INTEGER NOT NULL DEFAULT 0,
                pos_x REAL NOT NULL DEFAULT 0,
                pos_y REAL NOT NULL DEFAULT 0,
                pos_z REAL NOT NULL DEFAULT 0,
                UNIQUE (group_id, nick_name));
            CREATE TABLE IF NOT EXISTS tokens (
                token_hash TEXT PRIMARY KEY,
                kind TEXT NOT NULL,
                account_id INTEGER NOT NULL,
                role_id INTEGER NOT NULL DEFAULT 0,
                expires_at INTEGER NOT NULL);
            """;
        command.ExecuteNonQuery();
        AddGmColumn(connection);
        CheckColumns(connection);
    }

    // The file may be another program's, with tables of these names and other columns: it is refused as a file that
    // does not open (a SqliteException), since every login and role request would else fail against it.
    private static void CheckColumns(SqliteConnection connection)
    {
        using var probe = connection.CreateCommand();
        probe.CommandText = """
            SELECT id, login_kind, login_id, is_adult, created_at, is_gm FROM accounts LIMIT 0;
            SELECT group_id, area_id, area_name, name, load, is_recommend, is_new, create_time FROM server_groups LIMIT 0;
            SELECT pid, account_id, group_id, nick_name, model_id, job_id, level, main_color, sub_color, create_time, login_time, map_id, pos_x, pos_y, pos_z FROM roles LIMIT 0;
            SELECT token_hash, kind, account_id, role_id, expires_at FROM tokens LIMIT 0;
            """;
        probe.ExecuteNonQuery();
    }

    // Databases made before accounts could be GM lack the column; every account in them stays a player.
    private static void AddGmColumn(SqliteConnection connection)
    {
        using var probe = connection.CreateCommand();
        probe.CommandText = "SELECT COUNT(*) FROM pragma_table_info('accounts') WHERE name = 'is_gm'";
        if ((long)probe.ExecuteScalar()! > 0)
        {
            return;
        }

        using var alter = connection.CreateCommand();
        alter.CommandText = "ALTER TABLE accounts ADD COLUMN is_gm INTEGER NOT NULL DEFAULT 0";
        alter.ExecuteNonQuery();
    }
}
