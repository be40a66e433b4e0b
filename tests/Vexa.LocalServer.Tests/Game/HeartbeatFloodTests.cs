using System.Diagnostics;
using System.Net.Sockets;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>Raw connections that never verify and flood heartbeats without reading, beside a verified player and newcomers.</summary>
public sealed class HeartbeatFloodTests(ITestOutputHelper output)
{
    private const int HeartbeatsAWrite = 20_000;
    private const int Newcomers = 100;

    // Generous, since the flood's own threads share the machine with the other test projects: the world steps every
    // 20 ms and, alone, a player hears of it within a few tenths of a second; a pool starved by the flood's readers
    // held the world 7 s and more.
    private static readonly TimeSpan LongestGap = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(3);

    [Theory]
    [InlineData(20)]
    [InlineData(40)]
    [InlineData(100)]
    public async Task Flooding_connections_are_closed_and_hold_up_neither_the_worlds_updates_nor_new_connections(int flooders)
    {
        await using var fixture = GameServerFixture.Start();
        using var player = await fixture.EnterAsync();
        player.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        await player.ReadUntilAsync(GameCommand.AoiMsg, frame => AOIMsg.Parser.ParseFrom(frame.Payload).IsEnd);

        var heartbeats = Enumerable.Repeat(GameFrameCodec.Encode(GameCommand.HeartBeat, [1]), HeartbeatsAWrite).SelectMany(frame => frame).ToArray();
        var floods = Enumerable.Range(0, flooders).Select(_ => Task.Factory.StartNew(() => FloodUntilClosed(fixture, heartbeats), TaskCreationOptions.LongRunning)).ToList();

        // The world steps every 20 ms and its monsters walk, so a reading player hears of their moves many times a second.
        var newcomers = Task.WhenAll(Enumerable.Range(0, Newcomers).Select(_ => IsServedAsync(fixture)));
        var watch = Stopwatch.StartNew();
        var longest = TimeSpan.Zero;
        var last = watch.Elapsed;
        while (watch.Elapsed < Watched)
        {
            await player.ReadUntilAsync(GameCommand.AoiMsg, frame => AOIMsg.Parser.ParseFrom(frame.Payload).UpdateAOIs.Count > 0);
            var now = watch.Elapsed;
            longest = now - last > longest ? now - last : longest;
            last = now;
        }

        var served = (await newcomers).Count(answered => answered);
        var closed = (await Task.WhenAll(floods)).Count(wasClosed => wasClosed);
        output.WriteLine($"{flooders} flooders: longest gap of the player's updates {longest.TotalMilliseconds:F0} ms; {served} of {Newcomers} newcomers served; {closed} flooders closed by the server");

        Assert.Equal((flooders, Newcomers), (closed, served));
        Assert.True(longest < LongestGap, $"the reading player heard nothing for {longest.TotalSeconds:0.00} s");
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("frames a second", StringComparison.Ordinal));
    }

    // Writes batches of heartbeats and reads nothing; true once the server has closed the connection.
    private static bool FloodUntilClosed(GameServerFixture fixture, byte[] heartbeats)
    {
        using var client = new TcpClient();
        client.Connect(fixture.Server.Address);
        client.SendTimeout = 30_000;
        var stream = client.GetStream();
        try
        {
            for (int batch = 0; batch < 1000; batch++)
            {
                stream.Write(heartbeats);
            }

            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    // A newcomer with a stale token is told its verify failed.
    private static async Task<bool> IsServedAsync(GameServerFixture fixture)
    {
        try
        {
            using var client = await fixture.ConnectAsync();
            client.SendVerify(fixture.Role.Pid, "stale");
            return (await client.ReadUntilAsync(GameCommand.ClientVerifyFailedRet)).Count > 0;
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or Xunit.Sdk.XunitException)
        {
            return false;
        }
    }
}
