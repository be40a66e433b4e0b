using System.Collections.Concurrent;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Each role's health while the server runs, kept over its connections: a role that reconnects comes back as hurt,
/// or as dead, as it left, until a revive.
/// </summary>
public sealed class RoleVitals
{
    private readonly ConcurrentDictionary<ulong, PlayerVitals> _byRole = new();

    /// <summary>The role's vitals; full health for a role not seen since the server started.</summary>
    public PlayerVitals Of(ulong roleId) => _byRole.GetOrAdd(roleId, _ => new PlayerVitals());
}
