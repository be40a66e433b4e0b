/*
 * Numbers the play modes that TaskTypePlays writes as its first entry.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>The play modes task targets name.</summary>
public enum PlayEnums
{
    None = 0,
    PersonSecret = 1,
    TeamDailyCopy = 2,
    /// <summary>
    /// The one mode for which TaskTypePlays.ShouldParams returns true.
    /// </summary>
    TeamWanted = 3,
    DailyCopy = 4,
    PersonalTower = 5,
    Arena = 6,
    BattleField = 7,
    PlayModeGVE = 8,
    GuildDonate = 9,
    TreasureDig = 10,
    WildBoss = 11,
    RingTask = 12,
    GuildBoss = 13,
    PartyReward = 14,
    ResidentGameplay = 15,
    LimitedTimeGameplay = 16,
}
