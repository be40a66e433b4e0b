using System.Net.Sockets;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// Connections that never verify, each opened again as soon as the server closes it, as many as the per-address cap
/// lets in; on loopback every player comes from the same address.
/// </summary>
[Collection(FloodCollection.Name)]
public sealed class UnverifiedFloodTests(ITestOutputHelper output)
{
    // Scaled down from the server's 1,024 an address.
    private const int Cap = 200;
    private const int Logins = 20;

    [Fact]
    public async Task Idle_connections_that_never_verify_lock_no_player_out()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { MaxConnectionsPerAddress = Cap });
        using var stop = new CancellationTokenSource();
        var opened = new int[1];
        var flood = Enumerable.Range(0, Cap).Select(_ => Task.Factory.StartNew(() => Idle(fixture, opened, stop.Token), TaskCreationOptions.LongRunning)).ToList();
        while (Volatile.Read(ref opened[0]) < Cap)
        {
            await Task.Delay(10);
        }

        await Task.Delay(200);
        int refused = 0;
        var players = new List<GameTestClient>();
        for (int login = 0; login < Logins; login++)
        {
            // A client sends its verify as soon as it has connected.
            var role = fixture.Storage.Roles.Create(fixture.Role.AccountId, 1, "Player" + login, 1, 101, "", "")!;
            var verify = GameTestClient.VerifyFrame(role.Pid, fixture.Storage.Tokens.IssueGameToken(role.AccountId, role.Pid, TimeSpan.FromMinutes(10)));
            if (await EnterAsync(fixture, verify) is { } player)
            {
                players.Add(player);
            }
            else
            {
                refused++;
            }
        }

        // The players still play beside the flood.
        var stillServed = 0;
        foreach (var player in players)
        {
            player.SendFrame(GameCommand.HeartBeat, [9]);
            stillServed += await AnswersAsync(player) ? 1 : 0;
        }

        await stop.CancelAsync();
        await Task.WhenAll(flood);
        players.ForEach(player => player.Dispose());
        output.WriteLine($"{refused} of {Logins} logins refused beside {Cap} idle connections opened again as they close; {opened[0]} flood connections opened in all");

        Assert.Equal(0, refused);
        Assert.Equal(Logins, stillServed);
    }

    // Opens a connection that sends nothing, and another as soon as the server closes it.
    private static void Idle(GameServerFixture fixture, int[] opened, CancellationToken stop)
    {
        var buffer = new byte[256];
        while (!stop.IsCancellationRequested)
        {
            using var client = new TcpClient();
            try
            {
                client.Connect(fixture.Server.Address);
                Interlocked.Increment(ref opened[0]);
                while (!stop.IsCancellationRequested && Receive(client, buffer))
                {
                }
            }
            catch (Exception e) when (e is IOException or SocketException)
            {
                // Closed by the server; open the next.
            }
        }
    }

    // False once the server has closed the connection; true while it stays open.
    private static bool Receive(TcpClient client, byte[] buffer) =>
        !client.Client.Poll(TimeSpan.FromMilliseconds(200), SelectMode.SelectRead) || client.Client.Receive(buffer) > 0;

    // A player that connects, verifies and enters; none when the server closes or resets its connection first.
    private static async Task<GameTestClient?> EnterAsync(GameServerFixture fixture, byte[] verify)
    {
        GameTestClient? player = null;
        try
        {
            player = await GameTestClient.ConnectAsync(fixture.Server.Address);
            player.SendRaw(verify);
            while (await player.ReadAsync() is { } frame)
            {
                if (frame.Cmd == GameCommand.EnterSpaceNtf)
                {
                    return player;
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            // Refused.
        }

        player?.Dispose();
        return null;
    }

    private static async Task<bool> AnswersAsync(GameTestClient player)
    {
        while (await player.ReadAsync() is { } frame)
        {
            if (frame.Cmd == GameCommand.HeartBeat)
            {
                return true;
            }
        }

        return false;
    }
}
