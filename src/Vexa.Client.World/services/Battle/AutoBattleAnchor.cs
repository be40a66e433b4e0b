using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>The auto-battle anchor: where auto battle searches from and walks back to.</summary>
internal sealed class AutoBattleAnchor(AutoBattleRun run)
{
    public Vector3 Position { get; set; }

    /// <summary>The anchor moves to the main player; with the flag, the auto-battle enemy is forgotten.</summary>
    public void Record(bool clearAtkTarget)
    {
        if (BattlePlayer.Hero is { } hero)
        {
            Position = hero.Position();
        }

        if (clearAtkTarget)
        {
            run.EnemyId = 0;
        }
    }
}
