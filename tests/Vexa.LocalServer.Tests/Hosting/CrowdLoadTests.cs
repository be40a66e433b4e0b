/*
 * Starts the login and game servers inside the test process, then loads them in two waves: 500
 * logins over HTTP, and after those 1,000 game connections that stay open together while each
 * sends one heartbeat. Replies are gathered first and asserted last, so the timing and memory line
 * is written even when a reply is wrong. The memory bound covers the test's own clients too, as
 * they share the servers' heap.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Hosting;
using Vexa.LocalServer.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.LocalServer.Tests.Hosting;

/// <summary>The local servers under a crowd on 127.0.0.1: every well-formed request is answered and the memory stays bounded.</summary>
public sealed class CrowdLoadTests(ITestOutputHelper output)
{
    private const int Logins = 500;
    private const int Connections = 1000;

    [Fact]
    public async Task Five_hundred_parallel_logins_and_a_thousand_connections_are_all_answered_within_a_bounded_memory()
    {
        using var database = new TempDatabase();
        await using var servers = await LocalServers.StartAsync(new LocalServerOptions { DatabasePath = database.Path });
        using var http = new HttpClient { BaseAddress = servers.Login.Address, Timeout = TimeSpan.FromSeconds(60) };
        GC.Collect();
        // Passing true waits for a collection, so the baseline holds live objects and no leftover
        // garbage.
        var before = GC.GetTotalMemory(true);
        var workingBefore = Environment.WorkingSet;
        var watch = Stopwatch.StartNew();

        var logins = await Task.WhenAll(Enumerable.Range(0, Logins).Select(async i =>
        {
            using var response = await http.PostAsJsonAsync("userLoginNew", new { Openid = "crowd" + i, Channel = "1" });
            var body = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
            return (response.StatusCode, Token: body["AccessToken"]?.GetValue<string>());
        }));
        var loggedIn = watch.Elapsed;

        var clients = await Task.WhenAll(Enumerable.Range(0, Connections).Select(_ => GameTestClient.ConnectAsync(servers.Game.Address)));
        try
        {
            var beats = await Task.WhenAll(clients.Select(async (client, i) =>
            {
                // The cast keeps the low eight bits, so connection 300 sends 44; the echo must
                // bring back that same byte.
                client.SendFrame(GameCommand.HeartBeat, [(byte)i]);
                return (await client.ReadUntilAsync(GameCommand.HeartBeat))[^1].Payload[0] == (byte)i;
            }));
            // Read without forcing a collection and before any client is disposed, so uncollected
            // garbage counts as well.
            var peak = GC.GetTotalMemory(false);
            output.WriteLine($"{Logins} logins in {loggedIn.TotalSeconds:F1} s; {Connections} connections answered by {watch.Elapsed.TotalSeconds:F1} s; "
                + $"managed heap {before / 1048576.0:F1} MiB before and {peak / 1048576.0:F1} MiB under the crowd; working set {workingBefore / 1048576.0:F0} MiB before and {Environment.WorkingSet / 1048576.0:F0} MiB under the crowd");

            Assert.All(logins, login => Assert.Equal((HttpStatusCode.OK, true), (login.StatusCode, login.Token is { Length: 64 })));
            Assert.All(beats, Assert.True);
            // Only growth is limited, to 256 MiB; a heap that shrank passes.
            Assert.InRange(peak - before, long.MinValue, 256L * 1024 * 1024);
        }
        finally
        {
            foreach (var client in clients)
            {
                client.Dispose();
            }
        }
    }
}
