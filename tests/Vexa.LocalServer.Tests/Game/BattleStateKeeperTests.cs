using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Game;

public sealed class BattleStateKeeperTests
{
    [Fact]
    public void A_cast_puts_the_role_in_battle_once_and_a_quiet_while_after_the_last_cast_takes_it_out()
    {
        var keeper = new BattleStateKeeper(7);

        var entered = keeper.Engaged(1_000);
        Assert.Null(keeper.Engaged(5_000));
        Assert.Null(keeper.Step(5_000 + BattleStateKeeper.LeaveAfterMilliseconds - 1));
        var left = keeper.Step(5_000 + BattleStateKeeper.LeaveAfterMilliseconds);

        Assert.Equal((7ul, AttributeIndex.State, BattleStateKeeper.BattleBit), (entered!.EntityID, entered.Prop.Prop[0].Index, entered.Prop.Prop[0].Uint32Value));
        Assert.Equal(0u, left!.Prop.Prop[0].Uint32Value);
        Assert.False(keeper.InBattle);
        Assert.Null(keeper.Step(100_000));
    }
}
