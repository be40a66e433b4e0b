namespace Vexa.LocalServer.Storage;

/// <summary>
/// Each role's health as it last changed in the world, in a table beside the roles, so that a server started again
/// gives a hurt or dead role back as it left, as a reconnect to the running server does. A role's row goes with the role.
/// </summary>
public sealed class HealthStore(LocalDatabase database)
{
    private readonly RoleNumberTable _table = new(database, "role_health", "health");

    /// <summary>The role's kept health; none for a role that has never left the world.</summary>
    public long? Load(ulong pid) => _table.Load(pid);

    public void Save(ulong pid, long health) => _table.Save(pid, health);

    /// <summary>Keeps several roles' health at once; a role deleted meanwhile is passed over.</summary>
    public void SaveAll(IReadOnlyCollection<KeyValuePair<ulong, long>> healths) => _table.SaveAll(healths);
}
