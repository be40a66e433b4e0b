using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>
/// What the parts of auto battle share while it runs: whether a re-think is due, the pause left, the enemy it fights
/// and the destination of the running travel walk.
/// </summary>
internal sealed class AutoBattleRun
{
    /// <summary>A re-think is due at the next fixed step.</summary>
    public bool Dirty { get; set; }

    /// <summary>Milliseconds during which auto battle does not think.</summary>
    public float CoolTime { get; set; }

    /// <summary>Entity id of the enemy auto battle fights; 0 for none.</summary>
    public ulong EnemyId { get; set; }

    /// <summary>The destination of the running travel walk; zero when none.</summary>
    public Vector3 MovingToTargetPos { get; set; }
}
