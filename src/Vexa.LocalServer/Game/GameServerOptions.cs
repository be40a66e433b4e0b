namespace Vexa.LocalServer.Game;

/// <summary>How the local game server runs: its port on 127.0.0.1 (0: a free one), its step and its frame limit.</summary>
public sealed class GameServerOptions
{
    public int Port { get; init; }

    public TimeSpan Step { get; init; } = TimeSpan.FromMilliseconds(100);

    /// <summary>How far behind the players' moves the kept positions may be: the changes are written this often.</summary>
    public TimeSpan SaveInterval { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Largest length field (command id plus payload) a client may send; longer frames close the connection.</summary>
    public int MaxFrameLength { get; init; } = 64 * 1024;
}
