using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>A role's health over a server started again: it comes back as hurt, or as dead, as it left, as over a reconnect.</summary>
public sealed class HealthRestartServerTests
{
    [Theory]
    [InlineData(150, PlayerVitals.DefaultFullHealth - 150)]
    [InlineData(PlayerVitals.DefaultFullHealth, 0)]
    [InlineData(0, PlayerVitals.DefaultFullHealth)]
    public async Task A_role_comes_back_after_a_restart_with_the_health_it_left_with(long lost, long expected)
    {
        await using var fixture = GameServerFixture.Start();
        using (var first = await fixture.EnterAsync())
        {
            fixture.Server.Roles.Of(fixture.Role.Pid).Vitals.Hurt(lost);
            await first.ReadUntilAsync(GameCommand.TaskMD);
        }

        await WaitUntilLeftAsync(fixture);
        await fixture.RestartAsync();
        using var again = await fixture.ConnectAsync();
        again.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        var entry = await again.ReadUntilAsync(GameCommand.TaskMD);
        var user = UserMainDataNotify.Parser.ParseFrom(entry.Single(frame => frame.Cmd == GameCommand.UserMainDataNotify).Payload).Prop.Prop;

        Assert.Equal(expected, user.Single(prop => prop.Index == AttributeIndex.CurHp).Int64Value);
        Assert.Equal(expected == 0, (user.Single(prop => prop.Index == AttributeIndex.State).Uint32Value & WorldUnit.DeadState) != 0);
    }

    // The server keeps what a role leaves with once it sees the connection close.
    private static async Task WaitUntilLeftAsync(GameServerFixture fixture)
    {
        for (int tries = 0; tries < 200 && fixture.Storage.Health.Load(fixture.Role.Pid) is null; tries++)
        {
            await Task.Delay(10);
        }
    }
}
