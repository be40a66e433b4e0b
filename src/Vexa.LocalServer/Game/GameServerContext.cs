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
    /// <summary>The monsters of the content, for what their kills give.</summary>
    public MonsterBook Monsters { get; init; } = MonsterBook.Empty;

    /// <summary>The items that heal, with how much.</summary>
    public PotionBook Potions { get; init; } = PotionBook.Empty;

    /// <summary>The jobs, with their skills and start numbers.</summary>
    public JobBook Jobs { get; init; } = JobBook.Empty;

    /// <summary>What each level needs of experience.</summary>
    public LevelNeeds Levels { get; init; } = LevelNeeds.Empty;

    /// <summary>The roles' state kept over their connections.</summary>
    public RoleStates Roles { get; } = new();
}
