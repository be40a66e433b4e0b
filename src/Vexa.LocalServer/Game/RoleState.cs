using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// What the server keeps of one role beyond its connections: its health and mana, the Elder's scene, its skills' and
/// potion's cooldowns, its partner's time on the field and how far it may still move at once.
/// </summary>
/// <param name="fullHealth">The role's full health, its job's.</param>
/// <param name="keptHealth">The health the role last left the world with; none: full.</param>
/// <param name="keptPotion">The potion cooldown the role last started; none: nothing cools.</param>
/// <param name="fullMana">The role's full mana, its job's.</param>
/// <param name="keptMana">The mana the role last left the world with; none: full.</param>
public sealed class RoleState(
    long fullHealth, long? keptHealth = null, RunningCooldown? keptPotion = null, int fullMana = JobBook.DefaultFullMana, int? keptMana = null)
{
    private readonly object _gate = new();
    private MoveCheck? _moves;

    public PlayerVitals Vitals { get; } = new(fullHealth, keptHealth);

    public PlayerMana Mana { get; } = new(fullMana, keptMana);

    public ElderScene ElderScene { get; } = new();

    public SkillCooldowns Skills { get; } = new();

    public PotionCooldown Potion { get; } = new(keptPotion);

    public PartnerField Partner { get; } = new();

    /// <summary>The role's check of its moves, begun at <paramref name="now"/> for a role that has moved through none yet.</summary>
    public MoveCheck Moves(long now)
    {
        lock (_gate)
        {
            return _moves ??= new MoveCheck(MainPlayerData.WalkMetresPerSecond, now);
        }
    }

    /// <summary>A check begun anew at <paramref name="now"/>, for the server itself has put the role somewhere else.</summary>
    public MoveCheck RestartMoves(long now)
    {
        lock (_gate)
        {
            return _moves = new MoveCheck(MainPlayerData.WalkMetresPerSecond, now);
        }
    }
}
