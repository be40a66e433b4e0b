namespace Vexa.LocalServer.Game;

/// <summary>
/// What the server's monsters fight by, from the monster and AI tables: the skills they cast, how near a player must
/// come before they turn on it (the AI's scan range), how near they walk in before they strike, how far they follow a
/// player from their post, how fast they run and how wide their bodies are; metres and metres per second. Its kind
/// (1 lackey, 2 elite, 3 boss) sets the experience its killer gains.
/// </summary>
public sealed record MonsterRow(uint MonsterId, IReadOnlyList<int> Skills, float ScanRange, float AttackRange, float HomeRange, float RunSpeed, int Kind = 1,
    float ModelRadius = 0)
{
    /// <summary>The radius every client gives a player's body.</summary>
    public const float PlayerRadius = 0.5f;

    /// <summary>How near a monster walks in on a player before it strikes: never into the two bodies.</summary>
    public float StopDistance => MathF.Max(AttackRange * 0.8f, ModelRadius + PlayerRadius);

    /// <summary>How near a player must be for the monster to strike rather than walk in; never nearer than it stops.</summary>
    public float StrikeDistance => MathF.Max(AttackRange, StopDistance + 1e-2f);

    /// <summary>What one of its hits takes of a player's health: a boss hits harder than the rest.</summary>
    public long HitDamage => Kind == 3 ? MonsterFights.BossHitDamage : MonsterFights.HitDamage;

    /// <summary>Seconds it waits after a cast before the next: a boss gives the player time to drink between its blows.</summary>
    public float RestSeconds => Kind == 3 ? MonsterFights.BossRestSeconds : MonsterFights.RestSeconds;

    /// <summary>The experience a kill gives by kind; an unknown kind counts as a lackey.</summary>
    public long KillExperience => Kind switch
    {
        3 => 200,
        2 => 50,
        _ => 20,
    };
}
