using System.Collections.Concurrent;

namespace Vexa.LocalServer.Game;

/// <summary>Which connection plays which role: a second verify of a role takes it over from the first.</summary>
public sealed class GameSessions
{
    private readonly ConcurrentDictionary<ulong, GameSession> _byRole = new();

    /// <summary>Makes the session the role's own and answers the one it replaces, if any.</summary>
    public GameSession? Claim(ulong roleId, GameSession session)
    {
        GameSession? previous = null;
        _byRole.AddOrUpdate(roleId, session, (_, existing) =>
        {
            previous = existing == session ? null : existing;
            return session;
        });
        return previous;
    }

    public void Release(ulong roleId, GameSession session) =>
        _byRole.TryRemove(new KeyValuePair<ulong, GameSession>(roleId, session));
}
