using Google.Protobuf;
using ProtoMsg;

namespace Vexa.LocalServer.Storage;

/// <summary>
/// The privacy switches each role has turned on, in a table beside the roles, so that they hold across the role's
/// entries and a server started again. A role's rows go with the role.
/// </summary>
public sealed class UserSettingStore
{
    // One bit per setting; the record's bytes cover every setting there is.
    private const int BitsPerSetting = 1;

    private readonly LocalDatabase _database;

    public UserSettingStore(LocalDatabase database)
    {
        _database = database;
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS role_settings (
                pid INTEGER NOT NULL REFERENCES roles(pid) ON DELETE CASCADE,
                setting INTEGER NOT NULL,
                PRIMARY KEY (pid, setting));
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Sets the role's switches of the batch and answers the entries it took; a setting the game does not know is
    /// passed over. A setting the batch names more than once is set and answered once, as its last entry says, so a
    /// batch of one setting repeated to the frame's size is as cheap as the client's own (it held the database's
    /// write lock from the other players for a tenth of a second).
    /// </summary>
    public UserSettingBatchRet Apply(ulong roleId, UserSettingBatchReq request)
    {
        var answer = new UserSettingBatchRet();
        var named = new List<UserSettingEnum>();
        var last = new Dictionary<UserSettingEnum, UserSettingReq>();
        foreach (var entry in request.BatchSet.Where(entry => Enum.IsDefined(entry.SetID)))
        {
            if (last.TryAdd(entry.SetID, entry))
            {
                named.Add(entry.SetID);
            }

            last[entry.SetID] = entry;
        }

        using var connection = _database.Open();
        using var transaction = connection.BeginTransaction();
        foreach (var entry in named.Select(setting => last[setting]))
        {
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = entry.SetTy == UserSettingReq.Types.SetType.Open
                ? "INSERT INTO role_settings (pid, setting) VALUES ($pid, $setting) ON CONFLICT DO NOTHING"
                : "DELETE FROM role_settings WHERE pid = $pid AND setting = $setting";
            command.Parameters.AddWithValue("$pid", (long)roleId);
            command.Parameters.AddWithValue("$setting", (int)entry.SetID);
            command.ExecuteNonQuery();
            answer.BatchSet.Add(entry.Clone());
        }

        transaction.Commit();
        return answer;
    }

    public bool IsOpen(ulong roleId, UserSettingEnum setting) => Open(roleId).Contains(setting);

    /// <summary>The role's switches as its sundry record carries them: value 1 for each one turned on.</summary>
    public BaseBinary Record(ulong roleId)
    {
        int bytes = ((int)Enum.GetValues<UserSettingEnum>().Max() / (8 / BitsPerSetting)) + 1;
        var record = new BaseBinary { OneDataBitNum = BitsPerSetting, ArrayLen = bytes, Data = ByteString.CopyFrom(new byte[bytes]) };
        foreach (var setting in Open(roleId))
        {
            record.TryWriteValue((int)setting, 1);
        }

        return record;
    }

    // The table is another program's to write as well: a setting the game does not know is passed over.
    private HashSet<UserSettingEnum> Open(ulong roleId)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT setting FROM role_settings WHERE pid = $pid";
        command.Parameters.AddWithValue("$pid", (long)roleId);
        using var reader = command.ExecuteReader();
        var open = new HashSet<UserSettingEnum>();
        while (reader.Read())
        {
            var setting = (UserSettingEnum)StoredNumbers.Int(reader, 0);
            if (Enum.IsDefined(setting))
            {
                open.Add(setting);
            }
        }

        return open;
    }
}
