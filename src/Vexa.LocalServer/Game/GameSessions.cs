using System.Collections.Concurrent;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Which connection plays which role: a second verify of a role takes it over from the first. A game token lets in
/// one connection at a time: while the connection it let in is open, the token is in use and a verify with it is
/// refused; once that connection has ended it lets the client reconnect, until a newer role choice ends it.
/// </summary>
public sealed class GameSessions
{
    private readonly ConcurrentDictionary<ulong, GameSession> _byRole = new();
    private readonly ConcurrentDictionary<string, GameSession> _byToken = new(StringComparer.Ordinal);

    /// <summary>
    /// Marks the token as used by the session, which lets go of any other it used: a connection that verifies anew
    /// plays with the latest token only, and holds no more however often it verifies. False when another open session
    /// uses the token.
    /// </summary>
    public bool TryUseToken(string token, GameSession session)
    {
        if (!_byToken.TryAdd(token, session) && !(_byToken.TryGetValue(token, out var owner) && owner == session))
        {
            return false;
        }

        foreach (var (held, user) in _byToken)
        {
            if (user == session && !string.Equals(held, token, StringComparison.Ordinal))
            {
                _byToken.TryRemove(new KeyValuePair<string, GameSession>(held, session));
            }
        }

        return true;
    }

    /// <summary>Frees whatever token the session used.</summary>
    public void ReleaseTokens(GameSession session)
    {
        foreach (var (token, user) in _byToken)
        {
            if (user == session)
            {
                _byToken.TryRemove(new KeyValuePair<string, GameSession>(token, session));
            }
        }
    }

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
