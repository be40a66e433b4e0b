namespace Vexa.LocalServer.Game;

/// <summary>
/// What the server's monsters fight by, from the monster and AI tables: the skills they cast, how near a player must
/// come before they turn on it (the AI's scan range), how near they walk in before they strike, how far they follow a
/// player from their post, and how fast they run; metres and metres per second. Its kind (1 lackey, 2 elite, 3 boss)
/// sets the experience its killer gains.
/// </summary>
public sealed record MonsterRow(uint MonsterId, IReadOnlyList<int> Skills, float ScanRange, float AttackRange, float HomeRange, float RunSpeed, int Kind = 1)
{
    /// <summary>The experience a kill gives by kind; an unknown kind counts as a lackey.</summary>
    public long KillExperience => Kind switch
    {
        3 => 200,
        2 => 50,
        _ => 20,
    };
}
