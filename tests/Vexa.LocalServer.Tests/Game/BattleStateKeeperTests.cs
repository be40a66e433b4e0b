/*
 * Drives a BattleStateKeeper with hand-picked millisecond times and checks the state notice it
 * returns when battle begins or ends. A null result means that there is nothing to tell the
 * client.
 */
using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Game;

public sealed class BattleStateKeeperTests
{
    [Fact]
    public void A_cast_puts_the_role_in_battle_once_and_a_quiet_while_after_the_last_cast_takes_it_out()
    {
        var keeper = new BattleStateKeeper(7);

        var entered = keeper.Engaged(1_000, 0);
        // The second cast sends nothing but restarts the quiet time: leaving is counted from 5
        // 000, not from 1 000, and falls due on the exact millisecond.
        Assert.Null(keeper.Engaged(5_000, 0));
        Assert.Null(keeper.Step(5_000 + BattleStateKeeper.LeaveAfterMilliseconds - 1, 0));
        var left = keeper.Step(5_000 + BattleStateKeeper.LeaveAfterMilliseconds, 0);

        Assert.Equal((7ul, AttributeIndex.State, BattleStateKeeper.BattleBit), (entered!.EntityID, entered.Prop.Prop[0].Index, entered.Prop.Prop[0].Uint32Value));
        Assert.Equal(0u, left!.Prop.Prop[0].Uint32Value);
        Assert.False(keeper.InBattle);
        Assert.Null(keeper.Step(100_000, 0));
    }

    [Fact]
    public void Entering_and_leaving_battle_keep_the_other_bits_of_the_state_the_client_takes_whole()
    {
        var keeper = new BattleStateKeeper(7);

        // The second argument is the state the role already has, which the notice must combine
        // with BattleBit on entering and carry alone on leaving.
        var entered = keeper.Engaged(1_000, WorldUnit.DeadState);
        var left = keeper.Step(1_000 + BattleStateKeeper.LeaveAfterMilliseconds, WorldUnit.DeadState);

        Assert.Equal(WorldUnit.DeadState | BattleStateKeeper.BattleBit, entered!.Prop.Prop.Single(prop => prop.Index == AttributeIndex.State).Uint32Value);
        Assert.Equal(WorldUnit.DeadState, left!.Prop.Prop.Single(prop => prop.Index == AttributeIndex.State).Uint32Value);
    }
}
