/*
 * Starts a game server with small limits on time or connection count, breaks one of them from a
 * test client, and checks that the connection ends, in most cases with the log line that tells
 * why. Reading a client to its end is how a test waits for the server to close it, and a heartbeat
 * that gets an answer shows that a connection is still served. The last test leaves the server out
 * and measures what the frame reader allocates.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>A connection that does not keep to the game server's limits is closed and logged; the others are served.</summary>
public sealed class ConnectionLimitTests
{
    /// <summary>
    /// The limits are multiples of this: 900 ms or 30 s for the verify and 3 s for idling.
    /// </summary>
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// The loop ends when ReadAsync gives null at the end of the connection, so awaiting it is
    /// itself the wait for the close. The commands returned show what the server sent before that.
    /// </summary>
    private static async Task<List<ushort>> ReadToEnd(GameTestClient client)
    {
        var frames = new List<ushort>();
        while (await client.ReadAsync() is { } frame)
        {
            frames.Add(frame.Cmd);
        }

        return frames;
    }

    [Theory]
    [InlineData("silent", "no verify in time")]
    [InlineData("heartbeats only", "no verify in time")]
    [InlineData("half a header", "frame not complete")]
    [InlineData("half a payload", "frame not complete")]
    public async Task A_connection_that_stalls_before_verify_or_inside_a_frame_is_closed(string kind, string logged)
    {
        // A stalled frame must be caught by its own limit, so the verify limit lies far beyond it in those cases.
        var verifyTime = logged == "frame not complete" ? 100 * Short : 3 * Short;
        await using var fixture = GameServerFixture.Start(new GameServerOptions { VerifyTime = verifyTime, FrameTime = Short });
        using var client = await fixture.ConnectAsync();

        // The "silent" kind matches no case and so sends nothing.
        switch (kind)
        {
            case "heartbeats only":
                // The heartbeats run beside the read below. They go on for up to 5 s, well past
                // the 900 ms verify limit, so the close shows that they do not extend it.
                _ = Task.Run(async () =>
                {
                    for (var i = 0; i < 100 && client.IsOpen; i++)
                    {
                        client.TrySendFrame(GameCommand.HeartBeat, [1]);
                        await Task.Delay(50);
                    }
                });
                break;
            case "half a header":
                client.SendRaw([10, 0, 0]);
                break;
            case "half a payload":
                client.SendRaw([0, 1, 0, 0, 4, 0, 1, 2, 3]);
                break;
        }

        var frames = await ReadToEnd(client);

        Assert.DoesNotContain(GameCommand.ClientVerifySucceedRet, frames);
        Assert.Contains(fixture.Logs.Lines, line => line.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_verified_connection_that_sends_nothing_for_the_idle_time_is_closed()
    {
        // The entry's own notices take longer than a short idle time on a loaded machine.
        await using var fixture = GameServerFixture.Start(new GameServerOptions { IdleTime = 10 * Short });
        using var client = await fixture.EnterAsync();

        // The client stays quiet from here on, so only the server can end this read.
        await ReadToEnd(client);

        Assert.Contains(fixture.Logs.Lines, line => line.Contains("idle too long", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Connections_past_the_per_address_cap_of_verified_ones_are_closed_at_once_and_a_place_frees_when_one_ends()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { MaxConnectionsPerAddress = 2 });
        using var first = await fixture.EnterAsync();
        var second = await fixture.EnterAsNewRoleAsync("Second", ownAccount: true);

        using (var third = await fixture.ConnectAsync())
        {
            // The server may already have closed the connection, hence the sending that may fail.
            // An empty result shows that the heartbeat was never answered.
            third.TrySendFrame(GameCommand.HeartBeat, [1]);
            Assert.Empty(await ReadToEnd(third));
        }

        second.Dispose();
        // The log line is written on the server's side at its own time, so it is polled for.
        await Eventually(() => fixture.Logs.Lines.Any(line => line.Contains("refused, too many open connections", StringComparison.Ordinal)));
        using var fourth = await EnterWhenAllowed(fixture);
        fourth.SendFrame(GameCommand.HeartBeat, [2]);
        Assert.NotEmpty(await fourth.ReadUntilAsync(GameCommand.HeartBeat));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Roles_of_one_account_that_fill_the_cap_give_up_their_oldest_place_to_another_accounts_player(bool capOfAll)
    {
        const int Cap = 3;
        await using var fixture = GameServerFixture.Start(capOfAll ? new GameServerOptions { MaxConnections = Cap } : new GameServerOptions { MaxConnectionsPerAddress = Cap });
        // The first client and the roles added in the loop share one account and fill the cap of
        // 3. The list keeps their order of entry, so index 0 is the oldest.
        var held = new List<GameTestClient> { await fixture.EnterAsync() };
        for (int role = 1; role < Cap; role++)
        {
            held.Add(await fixture.EnterAsNewRoleAsync("Held" + role));
        }

        using var player = await fixture.EnterAsNewRoleAsync("Player", ownAccount: true);
        player.SendFrame(GameCommand.HeartBeat, [3]);
        Assert.NotEmpty(await player.ReadUntilAsync(GameCommand.HeartBeat));

        // The account's oldest connection made room (its reads end); its newer ones play on.
        await ReadToEnd(held[0]);
        // The newest connection is tried, to show that only room for one was made.
        held[^1].SendFrame(GameCommand.HeartBeat, [4]);
        Assert.NotEmpty(await held[^1].ReadUntilAsync(GameCommand.HeartBeat));
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("its account held the most connections", StringComparison.Ordinal));
        held.ForEach(client => client.Dispose());
    }

    [Fact]
    public async Task The_total_cap_holds_across_addresses()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { MaxConnections = 1 });
        using var first = await fixture.EnterAsync();
        using var second = await fixture.ConnectAsync();

        second.TrySendFrame(GameCommand.HeartBeat, [1]);

        Assert.Empty(await ReadToEnd(second));
        // The refused connection must not have cost the first one its place.
        first.SendFrame(GameCommand.HeartBeat, [2]);
        Assert.NotEmpty(await first.ReadUntilAsync(GameCommand.HeartBeat));
    }

    [Fact]
    public void A_header_that_promises_a_large_payload_costs_only_what_arrived()
    {
        var bytes = new byte[GameFrameCodec.HeaderLength + 10];
        bytes[0] = 0xFF;
        bytes[1] = 0xFF;
        using var stream = new MemoryStream(bytes);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // A read from memory completes on the calling thread, so the per-thread count covers all
        // of it and the task can be examined without awaiting. The bound of 16 KB lies far below
        // the 1 << 20 passed here, so a buffer of the promised size would show.
        var read = GameFrameCodec.ReadAsync(stream, 1 << 20, [], TimeSpan.FromSeconds(10), CancellationToken.None);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(read.IsCompleted);
        // Task.Exception wraps the failure in an AggregateException, so the reader's own exception
        // is the inner one.
        Assert.IsType<GameFrameException>(read.Exception?.InnerException);
        Assert.InRange(allocated, 0, 16 * 1024);
    }

    // The server counts a closed connection out once its session has ended, a moment after the client closed it.
    private static async Task<GameTestClient> EnterWhenAllowed(GameServerFixture fixture)
    {
        // A refused attempt shows as a stream that ends before EnterSpaceNtf; its client is
        // disposed and a new one tried after 20 ms. The client that gets in is returned open, and
        // the caller must dispose it.
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var client = await fixture.ConnectAsync();
            client.SendVerify(fixture.Role.Pid, fixture.IssueToken());
            var frames = new List<ushort>();
            while (await client.ReadAsync() is { } frame)
            {
                frames.Add(frame.Cmd);
                if (frame.Cmd == GameCommand.EnterSpaceNtf)
                {
                    return client;
                }
            }

            client.Dispose();
            await Task.Delay(20);
        }

        throw new Xunit.Sdk.XunitException("no place freed");
    }

    private static async Task Eventually(Func<bool> probe)
    {
        // Polls for about 5 s at least before giving up. The probe runs once more in the
        // assertion, so it must be repeatable.
        for (var i = 0; i < 500 && !probe(); i++)
        {
            await Task.Delay(10);
        }

        Assert.True(probe());
    }
}
