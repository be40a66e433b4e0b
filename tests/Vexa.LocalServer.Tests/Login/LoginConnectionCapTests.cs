using System.Net.Sockets;
using Vexa.LocalServer.Login;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Login;

/// <summary>
/// Another program on the machine opens idle connections to the login service, which runs inside the game's process:
/// past the service's cap they are closed at once, so they cannot use up the process's handles; once they are gone a
/// login goes through again.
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

            var closed = await Task.WhenAll(idle.Select(ClosedByThePeerAsync));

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

    // Whether the service closes the connection within a few seconds of nothing sent on it.
    private static async Task<bool> ClosedByThePeerAsync(Socket socket)
    {
        using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(3));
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
