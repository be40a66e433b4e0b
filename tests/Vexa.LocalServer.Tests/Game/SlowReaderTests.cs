using System.Diagnostics;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>Clients that ask for much and read nothing, beside a player who reads.</summary>
public sealed class SlowReaderTests
{
    private const int TinyReceiveBuffer = 1024;
    private const int WatchedUpdates = 100;

    [Fact]
    public async Task Clients_that_ask_for_the_entry_in_a_loop_and_never_read_hold_up_no_other_players_updates()
    {
        await using var fixture = GameServerFixture.Start();
        using var player = await fixture.EnterAsync();
        player.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        await player.ReadUntilAsync(GameCommand.AoiMsg, frame => AOIMsg.Parser.ParseFrom(frame.Payload).IsEnd);

        var stallers = new List<GameTestClient>();
        for (int i = 0; i < 5; i++)
        {
            stallers.Add(await fixture.EnterAsNewRoleAsync("Staller" + i, TinyReceiveBuffer));
        }

        using var stop = new CancellationTokenSource();
        // Each floods from a thread of its own, so the floods do not starve the pool the server runs on, and within the
        // frames a client may send, so the server does not close them for that.
        var floods = stallers.Select(staller => Task.Factory.StartNew(() =>
        {
            while (!stop.IsCancellationRequested && staller.IsOpen)
            {
                try
                {
                    staller.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
                    Thread.Sleep(10);
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    return;
                }
            }
        }, TaskCreationOptions.LongRunning)).ToList();

        // The world steps every 20 ms and its monsters walk, so a reading player hears of their moves at nearly every
        // step. What is judged is what the server did, not how fast: while the stallers flood, the world steps on and
        // tells the reading player of its steps; a send that waited for a staller that never reads held it still.
        for (int update = 0; update < WatchedUpdates; update++)
        {
            await player.ReadUntilAsync(GameCommand.AoiMsg, frame => AOIMsg.Parser.ParseFrom(frame.Payload).UpdateAOIs.Count > 0);
        }

        await stop.CancelAsync();
        stallers.ForEach(staller => staller.Dispose());
        await Task.WhenAll(floods);
    }

    [Fact]
    public async Task The_entry_is_served_once_however_often_the_client_asks_and_again_after_the_next_entry()
    {
        await using var fixture = GameServerFixture.Start();
        MirrorGateWalk.StandBy(fixture);
        using var client = await fixture.EnterAsync();
        for (int i = 0; i < 3; i++)
        {
            client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        }

        client.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
        var first = await client.ReadUntilAsync(GameCommand.ServerTimeRet);

        // The instance's entry is a new entry: its ready is served.
        client.SendRpc(GameCommand.LobbyServiceReq, new LobbyServiceReq { UID = MirrorGateWalk.Gate, ObjID = SampleWorld.MirrorGate, ObjType = ServiceObjEnum.ObjInteract });
        await client.ReadUntilAsync(GameCommand.UserCurEffNotify, f => UserCurEffNotify.Parser.ParseFrom(f.Payload).EffectID == SampleEffects.EnterInstanceEffectId);
        client.SendRpc(GameCommand.MapChangeReq, new MapChangeReq { MapID = MapLineHandler.InstanceMapId, SpType = SpaceType.SpaceMirror, Reason = ChangeReason.Instance });
        await client.ReadUntilAsync(GameCommand.EnterSpaceNtf);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        client.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
        var second = await client.ReadUntilAsync(GameCommand.ServerTimeRet);

        Assert.All(new[] { first, second }, frames =>
        {
            Assert.Single(frames, frame => frame.Cmd == GameCommand.SpaceLoadEndNtf);
            Assert.Single(frames, frame => frame.Cmd == GameCommand.AoiMsg && AOIMsg.Parser.ParseFrom(frame.Payload).IsEnd);
        });
    }

    [Fact]
    public async Task A_client_whose_unsent_answers_pass_the_bound_is_closed_and_the_others_are_served()
    {
        // The frame budget would close the staller before its unsent answers pass the bound; here it may send at will.
        await using var fixture = GameServerFixture.Start(new GameServerOptions { MaxUnsentBytes = 64 * 1024, MaxFramesPerSecond = int.MaxValue / 4 });
        using var reader = await fixture.EnterAsync();
        using var staller = await fixture.EnterAsNewRoleAsync("Staller", TinyReceiveBuffer);

        // A thousand heartbeats at a write; each is answered, and the answers are never read.
        var heartbeats = Enumerable.Repeat(GameFrameCodec.Encode(GameCommand.HeartBeat, [1]), 1000).SelectMany(frame => frame).ToArray();
        var watch = Stopwatch.StartNew();
        bool closed = false;
        while (!closed && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            try
            {
                staller.SendRaw(heartbeats);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                closed = true;
            }
        }

        Assert.True(closed, "the server still takes the heartbeats of a client that reads none of its answers");
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("unsent", StringComparison.Ordinal));
        reader.SendFrame(GameCommand.HeartBeat, [7]);
        await reader.ReadUntilAsync(GameCommand.HeartBeat);
    }
}
