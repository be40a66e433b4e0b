namespace Vexa.LocalServer.Storage;

/// <summary>Each role's amount of each currency, in a table beside the roles. A role's rows go with the role.</summary>
public sealed class CurrencyStore
{
    private readonly LocalDatabase _database;

    public CurrencyStore(LocalDatabase database)
    {
        _database = database;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS role_currencies (
                pid INTEGER NOT NULL REFERENCES roles(pid) ON DELETE CASCADE,
                currency_id INTEGER NOT NULL,
                amount INTEGER NOT NULL,
                PRIMARY KEY (pid, currency_id));
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The role's currencies in id order with their amounts.</summary>
    public IReadOnlyList<(long Currency, long Amount)> Load(ulong pid)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT currency_id, amount FROM role_currencies WHERE pid = $pid ORDER BY currency_id";
        command.Parameters.AddWithValue("$pid", (long)pid);
        using var reader = command.ExecuteReader();
        var amounts = new List<(long, long)>();
        while (reader.Read())
        {
            amounts.Add((reader.GetInt64(0), reader.GetInt64(1)));
        }

        return amounts;
    }

    /// <summary>Adds to the role's amount of the currency and answers the new amount.</summary>
    public long Add(ulong pid, long currency, long amount)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO role_currencies (pid, currency_id, amount) VALUES ($pid, $currency, $amount)
            ON CONFLICT (pid, currency_id) DO UPDATE SET amount = amount + excluded.amount
            RETURNING amount
            """;
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$currency", currency);
        command.Parameters.AddWithValue("$amount", amount);
        return (long)command.ExecuteScalar()!;
    }
}
