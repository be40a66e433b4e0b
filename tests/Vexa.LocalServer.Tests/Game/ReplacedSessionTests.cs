/*
 * Races a GM command of one connection against a second connection that takes over the same role.
 * The test holds the role's gate so the command cannot finish, lets the newcomer move and be
 * saved, then opens the gate and waits for the first connection to close. The stored role must
 * then show the newcomer's position together with the command's level.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>A connection whose role another connection has taken over plays that role no more, whatever it had under way.</summary>
public sealed class ReplacedSessionTests
{
    [Fact]
    public async Task A_gm_command_under_way_when_the_role_is_taken_over_leaves_the_new_connections_progress_alone()
    {
        await using var fixture = GameServerFixture.Start();
        Assert.True(fixture.Storage.Accounts.MarkGm(fixture.Role.AccountId));
        using var first = await fixture.EnterAsync();

        // The command waits on the role's gate while the second connection takes the role and walks.
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // A monitor belongs to the thread that took it and cannot be held across an await, so a
        // dedicated thread holds the gate until release is set.
        var hold = Task.Factory.StartNew(() =>
        {
            lock (fixture.Storage.Gates.Of(fixture.Role.Pid))
            {
                held.Set();
                release.Wait();
            }
        }, TaskCreationOptions.LongRunning);
        held.Wait();
        first.SendRpc(GameCommand.GmCmdReq, new GmCmdReq { Cmd = "setlevel 10" });
        // Gives the server time to pick up the command and block on the gate before the takeover
        // begins.
        await Task.Delay(300);

        using var second = await fixture.EnterAsync();
        second.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { Pos = new Vector3 { X = 2, Y = 0, Z = -18 }, Rot = 90 });
        // The new position must be in storage before the gate opens; otherwise a stale write by
        // the first connection could go unnoticed.
        await Eventually(() => fixture.Storage.Roles.Find(fixture.Role.Pid) is { PosX: 2f });
        release.Set();
        await hold;

        // Reads until null, which marks the end of the first connection's stream.
        while (await first.ReadAsync() is not null)
        {
        }

        // Leaves room for a late write by the replaced session to land before the role is read.
        await Task.Delay(300);
        var kept = fixture.Storage.Roles.Find(fixture.Role.Pid)!;
        Assert.Equal((2f, -18f, 10), (kept.PosX, kept.PosZ, kept.Level));
    }

    private static async Task Eventually(Func<bool> done)
    {
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); !done(); await Task.Delay(10))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "timed out");
        }
    }
}
