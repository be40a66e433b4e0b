using ProtoMsg;
using SGF;
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Engine;
using VexaProject.Service.Time.Base;

namespace VexaProject.Service.Time;

/// <summary>
/// The server clock: asks the scene server for its time every ten seconds while the game connection
/// is up, records each reply (on the receive thread) and answers the server's time from it. Before
/// the first reply it answers the client's own time. It also steps the frame timers.
/// </summary>
public sealed class TimeManager : ServiceModule<TimeManager>, IServerClock
{
    private long serverTimeStamp;
    private long syncClientTimeStamp;
    private long syncTimeOffset;
    private DateTime syncTime = UtcNow;
    // The server-time channel this service reads its clock replies from.
    private IServerTimeChannel? _channel;
    private bool _stepping;

    public List<VexaTimer> timerList { get; private set; } = [];

    /// <summary>The one request message, reused for every request.</summary>
    public ServerTimeReq serverTimeReqMsg { get; } = new();

    public long ServerSyncTimeStamp => Volatile.Read(ref serverTimeStamp);

    public long ClientSyncTimeStamp => Volatile.Read(ref syncClientTimeStamp);

    public long ClientSyncOffsetTime => Volatile.Read(ref syncTimeOffset);

    public int AveragePing => TimeUtils.AveragePing;

    public int SinglePing => AveragePing / 2;

    private static DateTime UtcNow => TimeUtils.Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Makes the game connection the clock's channel (its replies are handled on the receive thread), starts the timer
    /// step in the fixed-step phase and makes this the clock the time helpers read.
    /// </summary>
    public void Init()
    {
        CheckSingleton();
        timerList = [];
        UseChannel(new GameServerTimeChannel(NetworkManager.Instance));
        TimeUtils.ServerClock = this;
        MonoHelper.AddFixedUpdateListener(RunTimers, E_ModuleType.CommonService, E_Priority.Middle);
        _stepping = true;
    }

    /// <summary>Connects the clock to the game connection: requests go out on it and its replies synchronise.</summary>
    public void UseChannel(IServerTimeChannel channel)
    {
        _channel = channel;
        channel.OnServerTimeReply(SetTimeSync);
    }

    /// <summary>Sends a request now and one on every ten-second tick.</summary>
    public void RegReqServerTime()
    {
        StopRegReqServerTime();
        ReqSeversTime();
        MonoHelper.AddTenSecTimeUpdateListener(ReqSeversTime, E_ModuleType.CommonService);
    }

    /// <summary>Stops the requests; the last synchronisation stays in force.</summary>
    public void StopRegReqServerTime() => MonoHelper.RemoveTenSecTimeUpdateListener(ReqSeversTime, E_ModuleType.CommonService);

    public void ReqSeversTime()
    {
        if (_channel is { IsConnected: true })
        {
            _channel.SendServerTimeRequest(serverTimeReqMsg);
        }
    }

    /// <summary>The server's time now in Unix milliseconds; the client's own before the first reply.</summary>
    public long GetServerTimeStamp()
    {
        // The stamp and its arrival are stored apart on the receiving thread, without a lock: a read between the two
        // stores pairs a new stamp with the previous arrival, an error of one synchronisation's drift.
        long stamp = Volatile.Read(ref serverTimeStamp);
        DateTime arrived = syncTime;
        if (stamp == 0)
        {
            return TimeUtils.ClientNowStampMilli;
        }

        return stamp + (long)Math.Round((UtcNow - arrived).TotalMilliseconds, MidpointRounding.ToEven);
    }

    /// <summary>The server's time now as local date-time, shifted by half the average ping; the local time before the first reply.</summary>
    public DateTime GetServerTime()
    {
        var now = TimeUtils.ClientUtcNow;
        if (ServerSyncTimeStamp == 0)
        {
            return now;
        }

        return now.AddMilliseconds(-ClientSyncOffsetTime).AddMilliseconds(SinglePing);
    }

    /// <summary>Records one server-time reply; runs on the receive thread.</summary>
    public void SetTimeSync(long syncStamp)
    {
        if (!TimeUtils.IsRepresentableStamp(syncStamp))
        {
            Debuger.LogWarning("[TimeManager] server time stamp out of range, ignored: " + syncStamp);
            return;
        }

        syncTime = UtcNow;
        Volatile.Write(ref syncClientTimeStamp, ClientMillis());
        Volatile.Write(ref serverTimeStamp, syncStamp);
        Volatile.Write(ref syncTimeOffset, ClientMillis() - syncStamp);
        TimeUtils.OnServerTimeSync(syncStamp);
    }

    public void AddTimer(VexaTimer timer) => timerList.Add(timer);

    /// <summary>One fixed step of every timer; ended timers marked for it leave the list.</summary>
    public void RunTimers()
    {
        for (int i = 0; i < timerList.Count;)
        {
            var timer = timerList[i];
            timer.Run();
            if (!timer.isActive && timer.isDestroy)
            {
                timerList.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    public void OnGameRelease()
    {
        if (_stepping)
        {
            MonoHelper.RemoveFixedUpdateListener(RunTimers, E_ModuleType.CommonService, E_Priority.Middle);
        }

        _stepping = false;
    }

    public void OnTimeReset() => timerList.ForEach(t => t.Reset());

    public void GameAllPause()
    {
        timerList.ForEach(t => t.isPause = true);
        GameTime.TimeScale = 0;
    }

    public void GameAllStart() => timerList.ForEach(t => t.isPause = false);

    private static long ClientMillis() => TimeUtils.DateTimeToStampMilli(TimeUtils.ClientUtcNow);
}
