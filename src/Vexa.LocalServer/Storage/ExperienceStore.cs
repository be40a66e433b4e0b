namespace Vexa.LocalServer.Storage;

/// <summary>Each role's experience toward its next level, in a table beside the roles. A role's row goes with the role.</summary>
public sealed class ExperienceStore(LocalDatabase database)
{
    private readonly RoleNumberTable _table = new(database, "role_experience", "experience");

    /// <summary>The role's experience; 0 for a role that has gained none.</summary>
    public long Load(ulong pid) => _table.Load(pid) ?? 0;

    public void Save(ulong pid, long experience) => _table.Save(pid, experience);
}
