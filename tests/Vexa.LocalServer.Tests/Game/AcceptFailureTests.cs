using System.Net.Sockets;
using System.Runtime.InteropServices;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The game server keeps taking connections after a time when it could not take them.</summary>
[Collection(FloodCollection.Name)]
public sealed class AcceptFailureTests
{
    private const int OpenFilesLimit = 7;

    [LinuxFact]
    public async Task Connections_that_came_while_the_process_had_no_file_handles_left_do_not_stop_the_server_taking_later_ones()
    {
        await using var fixture = GameServerFixture.Start();
        var clients = new List<Socket>();
        var limit = CurrentLimit();
        // The code run while handles are short is run once before, so that nothing has to be compiled then.
        Connect(fixture, clients, 1);
        Thread.Sleep(100);
        clients.ForEach(socket => socket.Dispose());
        clients.Clear();
        try
        {
            // A few handles to spare: the clients take them, and the connections they make wait for the server's accept,
            // which then finds none left.
            SetSoftLimit((ulong)Directory.GetFiles("/proc/self/fd").Length + 8, limit);
            Connect(fixture, clients, 16);
            Thread.Sleep(500);
        }
        finally
        {
            SetSoftLimit(limit.Current, limit);
            clients.ForEach(socket => socket.Dispose());
        }

        Assert.Contains(fixture.Logs.Lines, line => line.Contains("could not take a connection", StringComparison.Ordinal));
        using var client = await fixture.EnterAsync();
    }

    private static void Connect(GameServerFixture fixture, List<Socket> clients, int count)
    {
        for (var i = 0; i < count; i++)
        {
            try
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                clients.Add(socket);
                socket.Connect(fixture.Server.Address);
            }
            catch (SocketException)
            {
                return;
            }
        }
    }

    private static RLimit CurrentLimit()
    {
        Assert.Equal(0, getrlimit(OpenFilesLimit, out var limit));
        return limit;
    }

    private static void SetSoftLimit(ulong current, RLimit limit)
    {
        var lowered = new RLimit { Current = current, Max = limit.Max };
        Assert.Equal(0, setrlimit(OpenFilesLimit, ref lowered));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out RLimit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, ref RLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct RLimit
    {
        public ulong Current;
        public ulong Max;
    }
}
