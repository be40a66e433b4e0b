using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Game;

public sealed class PlayerVitalsTests
{
    [Theory]
    // A living player's health sync keeps its battle and drops a dead bit it no longer has.
    [InlineData(0L, BattleStateKeeper.BattleBit, BattleStateKeeper.BattleBit)]
    [InlineData(0L, 0u, 0u)]
    [InlineData(0L, WorldUnit.DeadState, 0u)]
    // A player the hit kills is dead and, still, in battle.
    [InlineData(PlayerVitals.DefaultFullHealth, BattleStateKeeper.BattleBit, WorldUnit.DeadState | BattleStateKeeper.BattleBit)]
    [InlineData(PlayerVitals.DefaultFullHealth, 0u, WorldUnit.DeadState)]
    public void The_health_sync_carries_the_dead_bit_with_the_kept_bits_of_the_state(long hurt, uint keptState, uint state)
    {
        var vitals = new PlayerVitals();
        vitals.Hurt(hurt);

        var sync = vitals.Props(7, keptState);

        Assert.Equal(state, sync.Prop.Prop.Single(prop => prop.Index == AttributeIndex.State).Uint32Value);
    }
}
