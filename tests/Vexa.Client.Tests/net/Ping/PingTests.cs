/*
 * Checks heartbeat timing, averages and weak-network states without a network, by moving a test
 * clock and calling the monitor directly. The constructor starts the heartbeats, which queues the
 * first one. Tests then advance the clock, feed replies through OnHeartBeatMsgID and run
 * OnFixedCheck, where waits are judged and the next heartbeat is sent when due. Longer sequences
 * are written as short scripts for Run.
 */
using SGF.Time;
using Vexa.Client.Net;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.Net;

/// <summary>The heartbeat monitor of a connection that is not started, on a clock the test moves.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PingTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly TimeScope _time = new(0);
    /// <summary>
    /// Created after the time scope, so the socket and its ping are built with the test clock in
    /// place.
    /// </summary>
    private readonly SocketBase _socket = new("game", (_, _) => { }, _ => { });
    private readonly List<SocketViewState> _views = [];

    public PingTests()
    {
        _socket.OnSocketViewStateChange += _views.Add;
        Ping.StartSendPing();
    }

    private Ping Ping => _socket.CurPing;

    /// <summary>
    /// The connection is not started, so queued records stay in the queue and this counts the
    /// heartbeats sent since the start; 4 is the heartbeat command.
    /// </summary>
    private int Heartbeats => _socket.QueuedRecords().Count(r => r.cmd == 4);

    private void Advance(int milliseconds) => _time.Clock.UtcNow += TimeSpan.FromMilliseconds(milliseconds);

    public void Dispose()
    {
        _time.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Steps, each followed by one per-step check: "rN" lets N ms pass and answers the outstanding heartbeat
    /// (sending one first when none is outstanding), "wN" lets N ms pass without an answer, "t" toggles the
    /// test switch that ignores replies, "R" is the ping reconnect box's "keep waiting".
    /// </summary>
    private void Run(string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (kind, repeat, ms) = Parse(step);
            for (var i = 0; i < repeat; i++)
            {
                switch (kind)
                {
                    case 'r':
                        // Comes before the clock moves, so a heartbeat sent here has a round trip
                        // of exactly N ms. One that is already outstanding also keeps the time it
                        // has waited so far.
                        Ping.Schedule2SendHeartBeatMsg();
                        _time.Clock.UtcNow += TimeSpan.FromMilliseconds(ms);
                        Ping.OnHeartBeatMsgID(new MessageHandleData { messageCmd = 4 }, "test");
                        break;
                    case 'w':
                        Ping.Schedule2SendHeartBeatMsg();
                        _time.Clock.UtcNow += TimeSpan.FromMilliseconds(ms);
                        break;
                    case 't':
                        _socket.TestPing();
                        break;
                    case 'R':
                        _socket.ReStartPing();
                        break;
                }

                // Runs after every repeat, not once per step, so "r921x11" makes eleven checks. A
                // check after a reply may itself send the next heartbeat.
                Ping.OnFixedCheck();
            }
        }
    }

    /// <summary>"r30", "w4600", "r921x11" (eleven times).</summary>
    private static (char Kind, int Repeat, int Ms) Parse(string step)
    {
        // "r921x11" splits into "r921" and "11", giving 921 ms and eleven repeats; "t" has no
        // digits and no "x", giving 0 ms and one repeat.
        var times = step.Split('x');
        var ms = times[0].Length > 1 ? int.Parse(times[0][1..]) : 0;
        return (step[0], times.Length > 1 ? int.Parse(times[1]) : 1, ms);
    }

    /// <summary>
    /// Rows come in pairs around a limit, such as 4,599 and 4,600 ms, or ten and eleven weak
    /// replies. In "w4600 r0 r900 r900 r900" the r0 answers the 4,600 ms wait, so it is a slow
    /// reply and the three normal ones are the r900 steps. In "t r1000 r1000 w3000" the replies are
    /// ignored, so one wait grows to 1,000 + 1,000 + 3,000 = 5,000 ms and reaches the box.
    /// </summary>
    public static TheoryData<string, string, E_SocketPingState, SocketViewState> Scenarios => new()
    {
        { "nothing waits", "", E_SocketPingState.None, SocketViewState.None },
        { "a wait just under the spinner", "w4599", E_SocketPingState.None, SocketViewState.None },
        { "4,600 ms unanswered shows the spinner", "w4600", E_SocketPingState.Weaking, SocketViewState.Connecting },
        { "5,000 ms unanswered shows the ping box", "w5000", E_SocketPingState.TryReconnect, SocketViewState.PingReconnectBox },
        { "eleven weak replies then 920 ms", "r921x11 w920", E_SocketPingState.TryReconnect, SocketViewState.PingReconnectBox },
        { "ten weak replies then 920 ms", "r921x10 w920", E_SocketPingState.Weaking, SocketViewState.Connecting },
        { "three normal replies end the spinner", "w4600 r0 r900 r900 r900", E_SocketPingState.None, SocketViewState.None },
        { "two normal replies keep it", "w4600 r0 r900 r900", E_SocketPingState.Weaking, SocketViewState.Connecting },
        { "the spinner is never shown after the box", "w5000 r0 w4600", E_SocketPingState.TryReconnect, SocketViewState.PingReconnectBox },
        { "ignored replies let the wait grow", "t r1000 r1000 w3000", E_SocketPingState.TryReconnect, SocketViewState.PingReconnectBox },
        { "keep waiting from the box", "w5000 R", E_SocketPingState.None, SocketViewState.None },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Weak_network_states_follow_the_wait_and_the_runs(string name, string script, E_SocketPingState state, SocketViewState view)
    {
        Run(script);

        // One condition with a message of its own, so that a failure shows the scenario's name and
        // both actual states.
        Assert.True((state, view) == (Ping.PingState, _socket.curSocketViewState), $"{name}: {Ping.PingState}, {_socket.curSocketViewState}");
    }

    [Fact]
    public void The_first_heartbeat_goes_out_when_heartbeats_start()
    {
        Assert.Equal(1, Heartbeats);
        Assert.True(Ping.IsSending);
    }

    [Fact]
    public void Steady_round_trips_stretch_the_interval_and_a_jump_shortens_it()
    {
        Run("r30 r31 r29 r30");
        Assert.Equal(50, Ping.RefreshPingInterval);

        // The fifth steady round trip is the one that stretches the interval. The average is (30 +
        // 31 + 29 + 30 + 30) / 5 = 30, and a reply of 90 ms then brings the interval back to 50.
        Run("r30");
        Assert.Equal(1000, Ping.RefreshPingInterval);
        Assert.Equal(30, Ping.AveragePing);

        Run("r90");
        Assert.Equal(50, Ping.RefreshPingInterval);
    }

    [Fact]
    public void A_reply_of_exactly_the_weak_limit_is_normal_in_a_row_and_weak_in_total()
    {
        // 920 ms lies on the edge: the run of normal replies grows to 3 and the run of weak ones
        // stays at 0, yet the total of weak replies also reaches 3.
        Run("r920 r920 r920");

        Assert.Equal(3, Ping.PreContinueNomalPingCount);
        Assert.Equal(0, Ping.PreContinueWeakCount);
        Assert.Equal(3, Ping.CurTotalWeakPingCount);
    }

    [Fact]
    public void A_thousand_weak_round_trips_return_to_login()
    {
        // 998 replies and one open wait make 999, one short of the limit. The r0 below answers
        // that wait, and the next open wait of 920 ms is the thousandth, so an unanswered wait
        // counts too.
        Run("r920x998 w920");
        Assert.Equal(E_SocketPingState.None, Ping.PingState);

        Run("r0 w920");

        Assert.Equal((E_SocketPingState.ReturnLogin, SocketViewState.RetrunLoginBox), (Ping.PingState, _socket.curSocketViewState));
        // The total starts again at zero once the login box is shown.
        Assert.Equal(0, Ping.CurTotalWeakPingCount);
    }

    [Fact]
    public void Only_one_heartbeat_is_in_flight_and_the_next_waits_for_reply_and_interval()
    {
        Advance(20);
        Ping.OnHeartBeatMsgID(new MessageHandleData(), "test");
        Assert.Equal(1, Heartbeats);
        Ping.OnFixedCheck();
        Assert.Equal(2, Heartbeats);

        // The second heartbeat left at 20 ms and is answered at 30. The check at 60, 40 ms after
        // it was sent, sends nothing; the one at 70, 50 ms after, sends the third.
        Advance(10);
        Ping.OnHeartBeatMsgID(new MessageHandleData(), "test");
        Advance(30);
        Ping.OnFixedCheck();
        Assert.Equal(2, Heartbeats);

        Advance(10);
        Ping.OnFixedCheck();
        Assert.Equal(3, Heartbeats);
    }

    [Fact]
    public void A_reply_when_no_heartbeat_is_outstanding_is_ignored()
    {
        Advance(40);
        Ping.OnHeartBeatMsgID(new MessageHandleData(), "answer");
        // A jump of more than four days: if the stray reply were measured against the old
        // heartbeat, the average could not stay at 40. No check runs here, so the count stays at
        // 1.
        Advance(400_000_000);

        Ping.OnHeartBeatMsgID(new MessageHandleData(), "stray");

        Assert.Equal((40, 1), (Ping.AveragePing, Ping.PreContinueNomalPingCount));
        Assert.Equal(40, TimeUtils.AveragePing);
        Assert.Equal(1, Heartbeats);
    }

    [Fact]
    public void An_outstanding_wait_longer_than_the_last_round_trip_counts_in_the_average()
    {
        Run("r100 w300");

        // The open wait of 300 ms joins the answered 100: (100 + 300) / 2 = 200. The value in
        // TimeUtils keeps the last answered state, 100.
        Assert.Equal(200, Ping.AveragePing);
        Assert.Equal(100, TimeUtils.AveragePing);
    }

    [Fact]
    public void Keep_waiting_from_the_box_clears_the_view_without_an_event_and_sends_at_once()
    {
        Run("w5000");
        var sent = Heartbeats;
        // Drops the events raised while the box appeared, so that an event from the restart would
        // stand alone.
        _views.Clear();

        _socket.ReStartPing();

        Assert.Equal(SocketViewState.None, _socket.curSocketViewState);
        Assert.Empty(_views);
        // No check has run since the restart, so the extra heartbeat comes from ReStartPing
        // itself.
        Assert.Equal(sent + 1, Heartbeats);
        Assert.Equal(0, Ping.PreContinueNomalPingCount);
    }

    [Fact]
    public void Ended_heartbeats_leave_the_states_alone()
    {
        Run("w4600");
        Ping.End();

        // Ten seconds is past the 5,000 ms of the ping box, so a monitor still at work would leave
        // the Weaking state.
        _time.Clock.UtcNow += TimeSpan.FromSeconds(10);
        Ping.OnFixedCheck();

        Assert.Equal(E_SocketPingState.Weaking, Ping.PingState);
        Assert.False(Ping.IsSending);
    }
}
