using System.Diagnostics;
using System.Net.Sockets;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// Verified connections asking for what they cannot have (a hand-in of a task they do not hold, a use or a drop of an
/// item they lack, a GM command of a player's account) as fast as the frame budget lets them, beside a player.
/// </summary>
[Collection(FloodCollection.Name)]
public sealed class HandInFloodTests(ITestOutputHelper output)
{
    private const int Flooders = 50;

    // Inside the budget of 200 frames a second: a batch of 19 every tenth of a second.
    private const int RequestsABatch = 19;
    private static readonly TimeSpan Batch = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan ClockEvery = TimeSpan.FromMilliseconds(100);

    // Generous for a machine the other test projects share: alone a player is answered within milliseconds, and
    // the floods that read the database held its answers for half a second to seconds.
    private static readonly TimeSpan SlowestAnswer = TimeSpan.FromMilliseconds(250);

    [Theory]
    [InlineData("hand-in")]
    [InlineData("item use")]
    [InlineData("item drop")]
    [InlineData("GM command")]
    public async Task Fifty_connections_flooding_refused_requests_delay_no_other_players_answers_and_thin_none_of_its_updates(string request)
    {
        await using var fixture = GameServerFixture.Start();
        using var player = await fixture.EnterAsync();
        player.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        await player.ReadUntilAsync(GameCommand.AoiMsg, frame => AOIMsg.Parser.ParseFrom(frame.Payload).IsEnd);

        var flooders = new List<GameTestClient>();
        for (int i = 0; i < Flooders; i++)
        {
            flooders.Add(await fixture.EnterAsNewRoleAsync("Flooder" + i));
        }

        using var stop = new CancellationTokenSource();
        var asked = request switch
        {
            "hand-in" => GameTestClient.RpcFrame(GameCommand.SubmitTaskReq, new SubmitTaskReq { ID = (int)SampleTasks.ElderTalk }),
            "item use" => GameTestClient.RpcFrame(GameCommand.ItemUseReq, new ItemUseReq { ItemEntityID = 777, ItemSpaceId = RoleBag.BagSpace, Count = 1 }),
            "item drop" => GameTestClient.RpcFrame(GameCommand.DelItemReq, new DelItemReq { ItemEntityID = 777 }),
            _ => GameTestClient.RpcFrame(GameCommand.GmCmdReq, new GmCmdReq { Cmd = "setlevel 5" }),
        };
        var batch = Enumerable.Repeat(asked, RequestsABatch).SelectMany(frame => frame).ToArray();
        var floods = flooders.SelectMany(flooder => new[]
        {
            Task.Factory.StartNew(() => Flood(flooder, batch, stop.Token), TaskCreationOptions.LongRunning),
            Task.Factory.StartNew(() => Drain(flooder, stop.Token), TaskCreationOptions.LongRunning),
        }).ToList();

        var slowest = TimeSpan.Zero;
        int updates = 0, answers = 0;
        long firstStep = fixture.Server.World.Steps;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Watched)
        {
            var at = watch.Elapsed;
            player.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
            var frames = await player.ReadUntilAsync(GameCommand.ServerTimeRet);
            var took = watch.Elapsed - at;
            slowest = took > slowest ? took : slowest;
            answers++;
            updates += frames.Count(frame => frame.Cmd == GameCommand.AoiMsg && AOIMsg.Parser.ParseFrom(frame.Payload).UpdateAOIs.Count > 0);
            var next = at + ClockEvery - watch.Elapsed;
            if (next > TimeSpan.Zero)
            {
                await Task.Delay(next);
            }
        }

        var elapsed = watch.Elapsed;
        await stop.CancelAsync();
        await Task.WhenAll(floods);
        flooders.ForEach(flooder => flooder.Dispose());
        int steps = (int)(elapsed / TimeSpan.FromMilliseconds(20));
        long worldSteps = fixture.Server.World.Steps - firstStep;
        output.WriteLine($"{Flooders} connections sending {RequestsABatch * 10} {request}s a second: slowest of {answers} clock answers {slowest.TotalMilliseconds:F0} ms; "
            + $"{updates} world updates in {elapsed.TotalSeconds:F1} s, of {steps} steps ({worldSteps} taken)");

        Assert.True(slowest < SlowestAnswer, $"a clock answer took {slowest.TotalMilliseconds:F0} ms");
        Assert.True(updates >= steps * 3 / 4, $"{updates} world updates in {steps} steps");
    }

    private static void Flood(GameTestClient flooder, byte[] batch, CancellationToken stop)
    {
        var next = Stopwatch.StartNew();
        for (int sent = 0; !stop.IsCancellationRequested && flooder.TrySendRaw(batch); sent++)
        {
            var wait = (sent + 1) * Batch - next.Elapsed;
            if (wait > TimeSpan.Zero)
            {
                Thread.Sleep(wait);
            }
        }
    }

    // Reads and drops what the server answers, so its answers never pile up unsent.
    private static void Drain(GameTestClient flooder, CancellationToken stop)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (!stop.IsCancellationRequested)
            {
                if (flooder.Socket.Poll(TimeSpan.FromMilliseconds(100), SelectMode.SelectRead) && flooder.Socket.Receive(buffer) == 0)
                {
                    return;
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Closed.
        }
    }
}
