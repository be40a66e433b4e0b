using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Login;

/// <summary>How the login service runs: its port (0: a free one), the game server it hands players to, token lifetimes, announcements.</summary>
public sealed class LoginServiceOptions
{
    /// <summary>Port on 127.0.0.1; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>"host:port" of the game server that a role choice sends the player to.</summary>
    public string GameServerAddress { get; set; } = "127.0.0.1:0";

    public TimeSpan LoginTokenLifetime { get; set; } = TimeSpan.FromHours(12);

    /// <summary>A game token only has to last from the role choice to the game server's verify.</summary>
    public TimeSpan GameTokenLifetime { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>
    /// The key the desktop SDK signs its login data with; none refuses every SDK login. It comes from the program
    /// that runs the SDK (a new one each run) or from a setting, never from the content or the code.
    /// </summary>
    public byte[]? SdkLoginKey { get; set; }

    /// <summary>How long signed SDK login data logs in after it was issued.</summary>
    public TimeSpan SdkTicketLifetime { get; set; } = TimeSpan.FromHours(12);

    /// <summary>Folder of the announcement documents served under "/static/"; null serves the built-in one.</summary>
    public string? StaticFolder { get; set; }

    /// <summary>The job table a new role's job must be in; null when the service runs without content, when any positive job serves.</summary>
    public JobBook? Jobs { get; set; }

    /// <summary>
    /// How long a connection may stay open with no request on its way, before its first one as after each: so that
    /// connections another program opens and leaves idle free their places in the cap soon. A client opens a new one.
    /// </summary>
    public TimeSpan IdleTime { get; set; } = TimeSpan.FromSeconds(10);

    public const int MaxRolesPerGroup = 5;

    /// <summary>Largest request body; a longer one is answered 413.</summary>
    public const long MaxBodyBytes = 64 * 1024;

    /// <summary>
    /// Most connections the service holds open at once; past it the oldest is closed for a new one, so that a program
    /// opening connections without end can neither use up the handles of the process the service runs in nor keep
    /// the player's login out.
    /// </summary>
    public const int MaxConnections = 1024;

    /// <summary>
    /// Most accounts the developer login makes in an hour, for the whole machine; past it a login under a new id is
    /// refused until the hour is over. Far more than anyone trying the game by hand makes.
    /// </summary>
    public const int MaxNewAccountsPerHour = 1000;

    /// <summary>Longest role name, in UTF-8 bytes.</summary>
    public const int MaxNameBytes = 21;
}
