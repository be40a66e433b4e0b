/*
 * Keeps accounts in the accounts table, found by the pair of login kind and login id or by numeric
 * id. Each method opens its own connection for one command and disposes both on return, so the
 * store holds no state but the database it was given. FindOrCreate is the one method here that
 * adds accounts; the GM mark is set and read separately, since AccountRecord does not carry it.
 */
namespace Vexa.LocalServer.Storage;

/// <summary>The accounts: found or made by their login, read by id.</summary>
public sealed class AccountStore(LocalDatabase database)
{
    /// <summary>
    /// Stored in login_kind as half of the unique key, so changing a value would cut existing
    /// accounts off from their logins; the same id under both kinds is two accounts.
    /// </summary>
    public const string DeveloperLogin = "dev";
    public const string SdkLogin = "sdk";

    /// <summary>The account of this login, made on first use; the adult flag follows the latest login.</summary>
    public AccountRecord FindOrCreate(string loginKind, string loginId, bool isAdult)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        // On a repeated login the conflict branch changes is_adult alone, so the id, created_at
        // and is_gm survive. The SELECT runs in the same command because an update gives no new
        // id; it returns the one row of this login, made or found.
        command.CommandText = """
            INSERT INTO accounts (login_kind, login_id, is_adult, created_at) VALUES ($kind, $id, $adult, $now)
            ON CONFLICT (login_kind, login_id) DO UPDATE SET is_adult = excluded.is_adult;
            SELECT id, login_kind, login_id, is_adult FROM accounts WHERE login_kind = $kind AND login_id = $id;
            """;
        command.Parameters.AddWithValue("$kind", loginKind);
        command.Parameters.AddWithValue("$id", loginId);
        command.Parameters.AddWithValue("$adult", isAdult ? 1 : 0);
        command.Parameters.AddWithValue("$now", DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        using var reader = command.ExecuteReader();
        reader.Read();
        return new AccountRecord((ulong)reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3) != 0);
    }

    /// <summary>Whether this login has an account already.</summary>
    public bool Exists(string loginKind, string loginId)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1 FROM accounts WHERE login_kind = $kind AND login_id = $id";
        command.Parameters.AddWithValue("$kind", loginKind);
        command.Parameters.AddWithValue("$id", loginId);
        return command.ExecuteScalar() is not null;
    }

    public AccountRecord? Find(ulong accountId)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, login_kind, login_id, is_adult FROM accounts WHERE id = $id";
        command.Parameters.AddWithValue("$id", (long)accountId);
        using var reader = command.ExecuteReader();
        return reader.Read() ? new AccountRecord((ulong)reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3) != 0) : null;
    }

    /// <summary>Marks an account GM, so the game server runs its GM commands; false when there is no such account.</summary>
    public bool MarkGm(ulong accountId)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET is_gm = 1 WHERE id = $id";
        command.Parameters.AddWithValue("$id", (long)accountId);
        // Counts matched rows, not changed values, so marking an account that is already GM still
        // gives true.
        return command.ExecuteNonQuery() > 0;
    }

    public bool IsGm(ulong accountId)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT is_gm FROM accounts WHERE id = $id";
        command.Parameters.AddWithValue("$id", (long)accountId);
        // A missing account yields null, which fails the pattern and reads as not GM.
        return command.ExecuteScalar() is long flag && flag != 0;
    }
}
