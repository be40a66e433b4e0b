namespace Vexa.LocalServer.Storage;

/// <summary>
/// A table beside the roles that holds an amount of each kind a role owns (an item's count, a currency's sum); a
/// role's rows go with the role. Its table and column names are the stores' own constants, never outside input.
/// </summary>
public sealed class RoleAmountTable
{
    private readonly LocalDatabase _database;
    private readonly string _load;
    private readonly string _add;
    private readonly string _take;

    public RoleAmountTable(LocalDatabase database, string table, string kindColumn, string amountColumn)
    {
        _database = database;
        _load = $"SELECT {kindColumn}, {amountColumn} FROM {table} WHERE pid = $pid ORDER BY {kindColumn}";
        _add = $"""
            INSERT INTO {table} (pid, {kindColumn}, {amountColumn}) VALUES ($pid, $kind, $amount)
            ON CONFLICT (pid, {kindColumn}) DO UPDATE SET {amountColumn} = {amountColumn} + excluded.{amountColumn}
                WHERE {amountColumn} <= {long.MaxValue} - excluded.{amountColumn}
            RETURNING {amountColumn}
            """;
        _take = $"""
            UPDATE {table} SET {amountColumn} = {amountColumn} - $amount
            WHERE pid = $pid AND {kindColumn} = $kind AND {amountColumn} >= $amount
            RETURNING {amountColumn}
            """;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"""
            CREATE TABLE IF NOT EXISTS {table} (
                pid INTEGER NOT NULL REFERENCES roles(pid) ON DELETE CASCADE,
                {kindColumn} INTEGER NOT NULL,
                {amountColumn} INTEGER NOT NULL,
                PRIMARY KEY (pid, {kindColumn}));
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The role's kinds in id order with their amounts.</summary>
    public IReadOnlyList<(long Kind, long Amount)> Load(ulong pid)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = _load;
        command.Parameters.AddWithValue("$pid", (long)pid);
        using var reader = command.ExecuteReader();
        var amounts = new List<(long, long)>();
        while (reader.Read())
        {
            amounts.Add((reader.GetInt64(0), reader.GetInt64(1)));
        }

        return amounts;
    }

    /// <summary>
    /// Adds a positive amount to the role's amount of the kind and answers the new amount; none, changing nothing, when
    /// the sum would pass what an amount can hold (past it the database would keep a real number, no longer a count).
    /// </summary>
    public long? Add(ulong pid, long kind, long amount) => Change(_add, pid, kind, amount);

    /// <summary>Takes a positive amount from the role's amount of the kind and answers what is left; none, changing nothing, when it holds less.</summary>
    public long? Take(ulong pid, long kind, long amount) => Change(_take, pid, kind, amount);

    // Runs one of the two changes, which answer the new amount, or nothing when they changed nothing.
    private long? Change(string statement, ulong pid, long kind, long amount)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        command.Parameters.AddWithValue("$pid", (long)pid);
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$amount", amount);
        return command.ExecuteScalar() is long changed ? changed : null;
    }
}
