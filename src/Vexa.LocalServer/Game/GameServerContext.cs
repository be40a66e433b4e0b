using Microsoft.Extensions.Logging;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>What every connection of the game server shares.</summary>
public sealed record GameServerContext(
    LocalStorage Storage,
    GameWorld World,
    GameSessions Sessions,
    GameServerOptions Options,
    TimeProvider Clock,
    byte[] ScrambleKey,
    ILogger Log,
    ProgressKeeper Progress)
{
    /// <summary>The roles' privacy switches.</summary>
    public UserSettingStore UserSettings { get; } = new();

    /// <summary>The roles' health, kept over their connections.</summary>
    public RoleVitals Vitals { get; } = new();
}
