using System.Net.Sockets;
using Vexa.LocalServer.Login;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Login;

/// <summary>
/// Another program on the machine opens idle connections to the login service, which runs inside the game's process:
/// past the service's cap the oldest are closed, so they can neither use up the process's handles nor keep the
/// player's newer connection out, and those within it are closed once they have been idle a while.
/// </summary>
public sealed class LoginConnectionCapTests
{
    private const int Past = 64;

    [Fact]
    public async Task Idle_connections_past_the_cap_are_closed_and_a_login_goes_through_once_they_are_gone()
    {
        await using var fixture = await LoginServiceFixture.StartAsync();
        var port = fixture.Service.Address.Port;
        var idle = new List<Socket>();
        try
        {
            for (int i = 0; i < LoginServiceOptions.MaxConnections + Past; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(System.Net.IPAddress.Loopback, port);
                idle.Add(socket);
            }

            var closed = await Task.WhenAll(idle.Select(socket => ClosedByThePeerAsync(socket, TimeSpan.FromSeconds(3))));

            Assert.InRange(closed.Count(shut => shut), Past, Past * 2);
        }
        finally
        {
            foreach (var socket in idle)
            {
                socket.Dispose();
            }
        }

        var login = await fixture.DevLoginAsync();
        Assert.NotEmpty(login.Token);
    }

    [Fact]
    public async Task Idle_connections_that_fill_the_cap_are_closed_after_the_idle_time_so_a_login_goes_through_while_they_are_held()
    {
        await using var fixture = await LoginServiceFixture.StartAsync(idleTime: TimeSpan.FromSeconds(1));
        var port = fixture.Service.Address.Port;
        var idle = new List<Socket>();
        try
        {
            for (int i = 0; i < LoginServiceOptions.MaxConnections; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(System.Net.IPAddress.Loopback, port);
                idle.Add(socket);
            }

            var closed = await Task.WhenAll(idle.Select(socket => ClosedByThePeerAsync(socket, TimeSpan.FromSeconds(10))));
            var login = await fixture.DevLoginAsync();

            Assert.All(closed, Assert.True);
            Assert.NotEmpty(login.Token);
        }
        finally
        {
            foreach (var socket in idle)
            {
                socket.Dispose();
            }
        }
    }

    [Fact]
    public async Task Connections_that_fill_the_cap_and_are_held_open_make_room_oldest_first_for_the_players_login()
    {
        // A program that opens connections again as soon as they are closed keeps the cap full whatever the idle time:
        // here they stay open, so that only the cap's own handling can let the login in.
        await using var fixture = await LoginServiceFixture.StartAsync(idleTime: TimeSpan.FromMinutes(5));
        var port = fixture.Service.Address.Port;
        var held = new List<Socket>();
        try
        {
            for (int i = 0; i < LoginServiceOptions.MaxConnections; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(System.Net.IPAddress.Loopback, port);
                held.Add(socket);
            }

            var login = await fixture.DevLoginAsync();

            Assert.NotEmpty(login.Token);
            Assert.True(await ClosedByThePeerAsync(held[0], TimeSpan.FromSeconds(3)), "the oldest connection was not closed");
            Assert.False(await ClosedByThePeerAsync(held[^1], TimeSpan.FromMilliseconds(200)), "the newest connection was closed");
        }
        finally
        {
            foreach (var socket in held)
            {
                socket.Dispose();
            }
        }
    }

    // Whether the service closes the connection within the wait of nothing sent on it.
    private static async Task<bool> ClosedByThePeerAsync(Socket socket, TimeSpan within)
    {
        using var wait = new CancellationTokenSource(within);
        try
        {
            return await socket.ReceiveAsync(new byte[1], SocketFlags.None, wait.Token) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
