namespace Vexa.LocalServer.Storage;

/// <summary>
/// Each role's mana as it last changed in the world, in a table beside the roles, so that a server started again gives
/// the role back as spent as it left, as a reconnect to the running server does. A role's row goes with the role.
/// </summary>
public sealed class ManaStore(LocalDatabase database)
{
    private readonly RoleNumberTable _table = new(database, "role_mana", "mana");

    /// <summary>The role's kept mana; none for a role that has never left the world.</summary>
    public long? Load(ulong pid) => _table.Load(pid);

    public void Save(ulong pid, long mana) => _table.Save(pid, mana);

    /// <summary>Keeps several roles' mana at once; a role deleted meanwhile is passed over.</summary>
    public void SaveAll(IReadOnlyCollection<KeyValuePair<ulong, long>> manas) => _table.SaveAll(manas);
}
