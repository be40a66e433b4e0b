/*
 * Checks how TimeManager keeps server time from replies and repeats its requests for it. A
 * hand-moved clock replaces TimeUtils.Clock, and a reply arrives only when a test hands one to the
 * channel, so each expected stamp is exact. The constructor installs the clock before it builds
 * the service and connects the channel, and frames of the headless host drive the repeated
 * requests. Clock, ping and lag are static, so Dispose resets them, and the shared collection
 * keeps these tests from running beside others in it.
 */
using ProtoMsg;
using SGF.Time;
using Vexa.Client.Net;
using Vexa.Engine;
using VexaProject.Service.Time;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class TimeManagerTests : IDisposable
{
    private static readonly TimeZoneInfo Beijing = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the ping below hold the
    /// values from before the test changes them.
    /// </summary>
    private readonly TimeProvider _previousClock = TimeUtils.Clock;
    private readonly int _previousPing = TimeUtils.AveragePing;
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero), Beijing);
    private readonly HeadlessHost _host = new();
    private readonly FakeServerTimeChannel _channel = new();
    private readonly TimeManager _time;

    public TimeManagerTests()
    {
        TimeUtils.Clock = _clock;
        _time = new TimeManager();
        _time.UseChannel(_channel);
    }

    [Fact]
    public void Before_the_first_reply_the_clock_answers_the_clients_own_time()
    {
        _clock.Advance(TimeSpan.FromSeconds(30));

        Assert.Equal(0, _time.ServerSyncTimeStamp);
        Assert.Equal(1_767_225_630_000, _time.GetServerTimeStamp());
        Assert.Equal(new DateTime(2026, 1, 1, 8, 0, 30), _time.GetServerTime());
    }

    [Fact]
    public void A_reply_is_extrapolated_by_the_time_since_it_arrived()
    {
        // An odd ping shows the rounding: half of 81 counts as 40 ms, which GetServerTime adds and
        // GetServerTimeStamp leaves out.
        TimeUtils.AveragePing = 81;

        _channel.Reply(1_700_000_000_000);
        _clock.Advance(TimeSpan.FromMilliseconds(2500));

        Assert.Equal(1_700_000_000_000, _time.ServerSyncTimeStamp);
        Assert.Equal(1_700_000_002_500, _time.GetServerTimeStamp());
        var serverInstant = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_002_500 + 40).ToOffset(TimeSpan.FromHours(8)).DateTime;
        Assert.Equal(serverInstant, _time.GetServerTime());
        // The offset is the device time at arrival minus the stamp, so the 2500 ms that passed
        // afterwards are taken off again.
        Assert.Equal(_clock.Now.ToUnixTimeMilliseconds() - 2500 - 1_700_000_000_000, _time.ClientSyncOffsetTime);
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void A_reply_no_date_can_hold_keeps_the_last_synchronisation_and_the_readers_working(long stamp)
    {
        _channel.Reply(1_700_000_000_000);

        // Neither extreme fits a date, so the reply must leave no trace: the readers still count
        // 2500 ms on from the first stamp.
        _channel.Reply(stamp);
        _clock.Advance(TimeSpan.FromMilliseconds(2500));

        Assert.Equal(1_700_000_002_500, _time.GetServerTimeStamp());
        var serverInstant = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_002_500).ToOffset(TimeSpan.FromHours(8)).DateTime;
        Assert.Equal(serverInstant, _time.GetServerTime());
    }

    [Fact]
    public void A_reply_tells_the_time_helpers_the_lag()
    {
        _channel.Reply(_clock.Now.ToUnixTimeMilliseconds() + 1500);

        Assert.Equal(1500, TimeUtils.LagMillTime, 3);
    }

    [Fact]
    public void Requests_go_out_at_once_and_every_ten_seconds_only_while_connected()
    {
        _time.RegReqServerTime();
        Assert.Equal(0, _channel.Requests);

        _channel.IsConnected = true;
        // Registering while disconnected sent nothing but still started the repeat. Eleven seconds
        // at 30 frames a second pass the 10 s tick once, and 21 s pass the second. The spare
        // second keeps float rounding from pushing a tick out of the run.
        _host.RunFrames(11 * 30, 1f / 30f);
        Assert.Equal(1, _channel.Requests);
        _host.RunFrames(10 * 30, 1f / 30f);
        Assert.Equal(2, _channel.Requests);

        _time.RegReqServerTime();
        Assert.Equal(3, _channel.Requests);
        _time.StopRegReqServerTime();
        _host.RunFrames(21 * 30, 1f / 30f);
        Assert.Equal(3, _channel.Requests);
        Assert.All(_channel.Sent, request => Assert.Same(_time.serverTimeReqMsg, request));
    }

    [Fact]
    public void Stopping_the_requests_keeps_the_last_synchronisation()
    {
        _channel.Reply(1_700_000_000_000);

        _time.StopRegReqServerTime();

        Assert.Equal(1_700_000_000_000, _time.GetServerTimeStamp());
    }

    [Fact]
    public void Once_initialised_the_game_connections_time_replies_synchronise_the_service_on_the_receiving_thread()
    {
        var service = TimeManager.Instance;
        service.Init();
        long stamp = _clock.Now.ToUnixTimeMilliseconds() + 1500;

        // No frame runs before the asserts, so the stamp can only have been taken inside this
        // call, on the receiver thread. An arrival count of 0 shows the message was not left
        // queued.
        var receiver = new Thread(() => NetworkManager.Instance.AddMessageHandleData(
            new MessageHandleData { messageCmd = 4843, data = new ServerTimeRet { TimeStamp = stamp } }));
        receiver.Start();
        receiver.Join();

        Assert.Equal(stamp, service.ServerSyncTimeStamp);
        Assert.Equal(0, NetworkManager.Instance.ArrivalCount);
    }

    public void Dispose()
    {
        TimeUtils.Clock = _previousClock;
        TimeUtils.AveragePing = _previousPing;
        TimeUtils.LagMillTime = 0;
        Singletons.Forget<TimeManager>();
        _host.Dispose();
    }
}
