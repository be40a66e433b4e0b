namespace Vexa.LocalServer.Game;

/// <summary>
/// The time after a role's entry in which the monsters leave it alone. Its client reports ready while its loading
/// cover still shows for a second or more, and nothing the client sends tells of the cover's end: even the move
/// report it sends at once names the place it entered at. A cast is a player's press in the world, so it ends the
/// grace at once.
/// </summary>
internal sealed class EntryGracePeriod(TimeSpan length)
{
    // Unix ms; 0 when no grace runs.
    private long _until;

    /// <summary>A new entry of the role, at <paramref name="now"/> (Unix ms), begins the grace anew.</summary>
    public void Begin(long now) => _until = now + (long)length.TotalMilliseconds;

    /// <summary>The role has cast in its world.</summary>
    public void End() => _until = 0;

    public bool Covers(long now) => now < _until;
}
