namespace Vexa.LocalServer.Game;

/// <summary>How the local game server runs: its port on 127.0.0.1 (0: a free one), its step, and the limits a connection keeps to.</summary>
public sealed class GameServerOptions
{
    public int Port { get; init; }

    /// <summary>The game content the server reads its skills from (cooldowns, keys, stage times); none: no skill can be used.</summary>
    public string? ContentFolder { get; init; }

    public TimeSpan Step { get; init; } = TimeSpan.FromMilliseconds(100);

    /// <summary>How far behind the players' moves the kept positions may be: the changes are written this often.</summary>
    public TimeSpan SaveInterval { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Largest length field (command id plus payload) a client may send; longer frames close the connection.</summary>
    public int MaxFrameLength { get; init; } = 64 * 1024;

    /// <summary>How long a new connection may take to verify; one that has not by then is closed.</summary>
    public TimeSpan VerifyTime { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Most frames a connection may send a second, verified or not, with bursts of twice as many; a connection that
    /// sends more is closed. A game client sends far fewer.
    /// </summary>
    public int MaxFramesPerSecond { get; init; } = 200;

    /// <summary>How long a connection may send nothing (the client's heartbeats come far more often).</summary>
    public TimeSpan IdleTime { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>How long a frame may take from its first byte to its last.</summary>
    public TimeSpan FrameTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Most open connections from one address: past it the oldest that has not verified makes room for a new one, and
    /// when verified ones fill it, new ones are closed as they come.
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = 1024;

    /// <summary>
    /// Most bytes a connection may have waiting to be sent; a client that reads too slowly for its answers and the
    /// world's news is closed past it.
    /// </summary>
    public long MaxUnsentBytes { get; init; } = 1 << 20;

    /// <summary>Most open connections in all, kept as the per-address cap is.</summary>
    public int MaxConnections { get; init; } = 4096;

    /// <summary>
    /// How long after a role's entry (its client's ready report) the monsters leave it alone, unless it casts first: the
    /// client's loading cover closes up to about three seconds after that report (its hold of a second, its fade of a
    /// second, its close of at most 1.1), and a role that came back beside a wolf was bitten, once to death, before the
    /// player saw the world. Zero lets the monsters fall on a role as it enters.
    /// </summary>
    public TimeSpan EntryGrace { get; init; } = TimeSpan.FromSeconds(4);
}
