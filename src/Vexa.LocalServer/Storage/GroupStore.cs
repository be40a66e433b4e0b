namespace Vexa.LocalServer.Storage;

/// <summary>The server groups, with a sample set written when the database has none.</summary>
public sealed class GroupStore
{
    private readonly LocalDatabase _database;

    public GroupStore(LocalDatabase database)
    {
        _database = database;
        if (All().Count == 0)
        {
            foreach (var group in SampleGroups())
            {
                Save(group);
            }
        }
    }

    /// <summary>
    /// Every group, by area and then group id. The file is another program's to write as well: a row whose id is past
    /// what a group id holds names no group and is passed over, as it would else read as another group of the list.
    /// </summary>
    public IReadOnlyList<GroupRecord> All()
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT group_id, area_id, area_name, name, load, is_recommend, is_new, create_time FROM server_groups"
            + " WHERE group_id BETWEEN 0 AND " + uint.MaxValue + " ORDER BY area_id, group_id";
        using var reader = command.ExecuteReader();
        var groups = new List<GroupRecord>();
        while (reader.Read())
        {
            groups.Add(new GroupRecord((uint)reader.GetInt64(0), (ulong)reader.GetInt64(1), reader.GetString(2), reader.GetString(3),
                StoredNumbers.Int(reader, 4), reader.GetInt64(5) != 0, reader.GetInt64(6) != 0, reader.GetInt64(7)));
        }

        return groups;
    }

    public GroupRecord? Find(uint groupId) => All().FirstOrDefault(group => group.GroupId == groupId);

    /// <summary>Adds the group or replaces the one of its id.</summary>
    public void Save(GroupRecord group)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT OR REPLACE INTO server_groups (group_id, area_id, area_name, name, load, is_recommend, is_new, create_time)
            VALUES ($group, $area, $areaName, $name, $load, $recommend, $new, $created)
            """;
        command.Parameters.AddWithValue("$group", (long)group.GroupId);
        command.Parameters.AddWithValue("$area", (long)group.AreaId);
        command.Parameters.AddWithValue("$areaName", group.AreaName);
        command.Parameters.AddWithValue("$name", group.Name);
        command.Parameters.AddWithValue("$load", group.Load);
        command.Parameters.AddWithValue("$recommend", group.IsRecommend ? 1 : 0);
        command.Parameters.AddWithValue("$new", group.IsNew ? 1 : 0);
        command.Parameters.AddWithValue("$created", group.CreateTime);
        command.ExecuteNonQuery();
    }

    private static IEnumerable<GroupRecord> SampleGroups() =>
    [
        new(1, 1, "Recommond", "晨曦之城", 1, true, true, 1_735_689_600),
        new(2, 1, "Recommond", "暮光之野", 3, false, false, 1_704_067_200),
        new(3, 2, "二区", "古老遗迹", -1, false, false, 1_672_531_200),
    ];
}
