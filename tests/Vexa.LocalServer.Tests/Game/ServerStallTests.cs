using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>A client that keeps to the frame budget while the server is held up reading its connection.</summary>
public sealed class ServerStallTests
{
    // Scaled down: a budget of 20 frames a second (bursts of 40), a client sending half that, a stall of six seconds
    // that leaves three bursts' worth of its frames unread.
    private const int Budget = 20;
    private const int ClientRate = 10;
    private static readonly TimeSpan Stall = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Sending = Stall + TimeSpan.FromSeconds(1);

    [Fact]
    public async Task A_client_sending_at_its_own_pace_is_not_closed_for_the_frames_that_waited_while_the_server_was_held_up()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { MaxFramesPerSecond = Budget });
        using var client = await fixture.EnterAsync();

        // The role's gate is held as a long write of its progress would hold it: the hand-in waits, and with it
        // the reading of the connection.
        using var held = new ManualResetEventSlim();
        var stall = Task.Factory.StartNew(() =>
        {
            lock (fixture.Storage.Gates.Of(fixture.Role.Pid))
            {
                held.Set();
                Thread.Sleep(Stall);
            }
        }, TaskCreationOptions.LongRunning);
        held.Wait();
        client.SendRpc(GameCommand.SubmitTaskReq, new SubmitTaskReq { ID = (int)SampleTasks.ElderTalk });

        int sent = 0;
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed < Sending; sent++)
        {
            client.SendFrame(GameCommand.HeartBeat, [(byte)sent]);
            await Task.Delay(1000 / ClientRate);
        }

        await stall;
        var answered = 0;
        var frames = await client.ReadUntilAsync(GameCommand.HeartBeat, frame => ++answered == sent);

        Assert.Equal(sent, frames.Count(frame => frame.Cmd == GameCommand.HeartBeat));
        Assert.DoesNotContain(fixture.Logs.Lines, line => line.Contains("frames a second", StringComparison.Ordinal));
    }
}
