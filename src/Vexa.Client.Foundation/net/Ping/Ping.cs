/*
 * Runs heartbeats from two sides: the fixed-update check marks the interval elapsed, the receive
 * thread marks the reply in, and whichever comes second sends the next heartbeat. Each reply
 * becomes a round trip in PingStatistics, which picks the next interval and publishes the average.
 * The check adds the wait of the unanswered heartbeat to the recorded counts and may switch the
 * state. Start only registers the check; the socket's state events turn sending on and off. _lock
 * guards the flags and send time, the statistics' lock the counts; where both are held, the
 * statistics' lock comes first.
 */
using SGF;
using SGF.Network;
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Net;

/// <summary>
/// The heartbeat and network-quality monitor of one connection. Once verified it keeps one heartbeat in
/// flight, measures the round trips and judges from the wait of the outstanding one whether the network is
/// normal or weak; each judgement sets the connection's view state. It never closes the socket itself.
/// Replies arrive on the receive thread; the per-step check and all state switching run on the main thread.
/// </summary>
public sealed class Ping
{
    /// <summary>
    /// Progress of the current heartbeat: 1 once sent, 5 when the interval elapses first or 3 when
    /// the reply comes first, and 7 when both are in and the next may go. 0 means none was sent
    /// since the flags were cleared.
    /// </summary>
    private const uint SentBit = 1;
    private const uint ReplyBit = 2;
    private const uint IntervalBit = 4;
    private const uint ReadyToSend = SentBit | ReplyBit | IntervalBit;

    private readonly SocketBase socketBase;
    private readonly HeartBeat heartBeat = new() { Delay = 0 };
    private readonly object _lock = new();
    private readonly PingStatistics _statistics = new();
    private readonly VexaBaseDelegate _check;

    /// <summary>
    /// Guarded by _lock together with sendPingTime, where 0 stands for no heartbeat outstanding.
    /// </summary>
    private uint dirtyFlag;
    private long sendPingTime;
    private float tempWaitPinMsgTime;
    private int tempWaitPinCount;
    private bool curIsWeekPing;
    private long refreshPingTime;
    /// <summary>
    /// Volatile because the receive thread sets it after a reply while the main thread compares
    /// against it.
    /// </summary>
    private volatile int refreshPingInterval = PingValue.PING_REFRESH_INTERVAL;
    private volatile bool sendPingFlag;
    private E_SocketPingState cur_pingState;

    public Ping(SocketBase socketBase)
    {
        this.socketBase = socketBase;
        _check = OnFixedCheck;
        socketBase.OnSocketStateChange += OnSocketStateChange;
    }

    /// <summary>Test switch: while set, replies are ignored.</summary>
    public volatile bool TestPing;

    public E_SocketPingState PingState => cur_pingState;

    /// <summary>Heartbeats are running.</summary>
    public bool IsSending => sendPingFlag;

    public int RefreshPingInterval => refreshPingInterval;

    public string TagFlag => string.Format("{0} [Socket_ping_{1}]", SocketTags.Now(), GetHashCode());

    /// <summary>
    /// An outstanding wait longer than the newest round trip counts as one more sample, so the
    /// figure rises before the reply comes: five trips summing to 250 ms with the newest at 50, and
    /// a wait of 350, give 600 / 6 = 100.
    /// </summary>
    public int AveragePing
    {
        get
        {
            lock (_statistics.Lock)
            {
                return _statistics.Average(OutstandingWait(Now()));
            }
        }
    }

    public int CurTotalWeakPingCount => Read(s => s.totalWeakPingCount);

    public int PreContinueWeakCount => Read(s => s.preContinueWeakCount);

    public int PreContinueNomalPingCount => Read(s => s.preContinueNomalPingCount);

    public float CurWaitTime => tempWaitPinMsgTime;

    /// <summary>
    /// Whole weak thresholds contained in the wait, as of the last check that ran with heartbeats
    /// on; it is not measured anew here.
    /// </summary>
    public int CurWaitWeakPingTimes => curIsWeekPing ? (int)(tempWaitPinMsgTime / PingValue.PING_PONG_WEAK_NET_TIME) : 0;

    /// <summary>
    /// Looks only at the current run of answered heartbeats; the wait of an outstanding one is not
    /// counted.
    /// </summary>
    public bool IsPrevPingMatchTimes(int count, bool weak) => weak ? PreContinueWeakCount >= count : PreContinueNomalPingCount >= count;

    /// <summary>Registers the per-step check with the update hub.</summary>
    public void Start() => StartScheduleHeartBeat();

    /// <summary>
    /// The check returns at once until heartbeats are turned on, so it may be registered before the
    /// connection is up.
    /// </summary>
    public void StartScheduleHeartBeat() => MonoHelper.AddFixedUpdateListener(_check, E_ModuleType.CommonService, E_Priority.Middle);

    public void StopStartHeartBeat() => MonoHelper.RemoveFixedUpdateListener(_check, E_ModuleType.CommonService, E_Priority.Middle);

    /// <summary>Heartbeats on, statistics cleared, one heartbeat sent at once.</summary>
    public void StartSendPing()
    {
        sendPingFlag = true;
        // Has to precede TrySend, which refuses while a sent bit is left over, and
        // ClearStatistics, which would otherwise publish the old heartbeat's wait as the average.
        ClearFlags();
        ClearStatistics();
        TrySend();
    }

    /// <summary>Heartbeats off, statistics and the weak total cleared.</summary>
    public void End()
    {
        sendPingFlag = false;
        ClearFlags();
        lock (_statistics.Lock)
        {
            _statistics.totalWeakPingCount = 0;
        }

        ClearStatistics();
    }

    /// <summary>As <see cref="End"/>, keeping the weak total.</summary>
    public void ResetWeakPingCount()
    {
        sendPingFlag = false;
        ClearFlags();
        ClearStatistics();
    }

    /// <summary>Heartbeats on and the state back to normal without a view change; the wait counts from now.</summary>
    public void Reset()
    {
        sendPingFlag = true;
        cur_pingState = E_SocketPingState.None;
        lock (_lock)
        {
            sendPingTime = Now();
        }

        lock (_statistics.Lock)
        {
            _statistics.totalWeakPingCount = 0;
        }

        ClearStatistics();
    }

    public void ResetTotalWeakPingCount()
    {
        lock (_statistics.Lock)
        {
            _statistics.totalWeakPingCount = 0;
        }
    }

    /// <summary>Marks the interval elapsed and sends when the reply is in too.</summary>
    public void Schedule2SendHeartBeatMsg()
    {
        lock (_lock)
        {
            dirtyFlag |= IntervalBit;
        }

        TrySend();
    }

    /// <summary>A heartbeat reply (receive thread). A reply while none is outstanding is ignored.</summary>
    public void OnHeartBeatMsgID(MessageHandleData reply, string tag)
    {
        if (TestPing)
        {
            return;
        }

        var now = Now();
        int roundTrip;
        lock (_lock)
        {
            // Without a send time there is nothing to measure against; this also drops replies
            // that arrive after End cleared it.
            if (sendPingTime == 0)
            {
                Debuger.Internal_LogWarning(TagFlag + " 收到未发送的心跳回复, 忽略 " + tag);
                return;
            }

            dirtyFlag |= ReplyBit;
            roundTrip = (int)now - (int)sendPingTime;
            sendPingTime = 0;
        }

        lock (_statistics.Lock)
        {
            // The locks are taken one after the other, not nested, because the average takes them
            // in the opposite order.
            refreshPingInterval = _statistics.Record(roundTrip, refreshPingInterval);
            _statistics.Publish(0);
        }

        // When the interval ran out during the wait, this sends the next heartbeat right here on
        // the receive thread.
        TrySend();
    }

    /// <summary>The per-step check (main thread): the interval, the outstanding wait and the state it calls for.</summary>
    public void OnFixedCheck()
    {
        if (!sendPingFlag)
        {
            return;
        }

        var now = Now();
        if (refreshPingInterval > 0 && now - refreshPingTime >= refreshPingInterval)
        {
            refreshPingTime = now;
            Schedule2SendHeartBeatMsg();
        }

        var wait = OutstandingWait(now);
        tempWaitPinMsgTime = wait;
        curIsWeekPing = wait >= PingValue.PING_PONG_WEAK_NET_TIME;
        tempWaitPinCount = curIsWeekPing ? (int)(wait / PingValue.PING_PONG_WEAK_NET_TIME) : 0;
        int totalWeak, continueWeak, continueNormal;
        // Read under one lock so that the three counts belong to the same recorded round trip.
        lock (_statistics.Lock)
        {
            (totalWeak, continueWeak, continueNormal) =
                (_statistics.totalWeakPingCount, _statistics.preContinueWeakCount, _statistics.preContinueNomalPingCount);
        }

        if (!curIsWeekPing)
        {
            // A short wait alone does not lift a weak state; a long enough run of normal round
            // trips must be recorded first.
            if (continueNormal >= PingValue.PING_ENTER_NORMAL_COUNT)
            {
                SwitchPingState(E_SocketPingState.None, "3次网络正常");
            }

            return;
        }

        CheckWeak(wait, totalWeak, continueWeak);
    }

    private void CheckWeak(long wait, int totalWeak, int continueWeak)
    {
        // The outstanding heartbeat is not in the total yet, so it weighs in once per full
        // threshold: a wait of 3.2 thresholds adds 3 here, though its reply will add only 1 to the
        // recorded total. This harshest verdict is tested first, since the later tests could hold
        // as well.
        if (totalWeak + tempWaitPinCount >= PingValue.PING_WAVE_MAX_COUNT)
        {
            ResetTotalWeakPingCount();
            SwitchPingState(E_SocketPingState.ReturnLogin, string.Format("超过总的 ping 弱网次数 {0},返回登录", PingValue.PING_WAVE_MAX_COUNT));
            return;
        }

        Debuger.Internal_Log(string.Format("tempWaitPinMsgTime: {0} , tempWaitPinCount: {1} ,  {2} ", wait, tempWaitPinCount, wait >= PingValue.PING_PONG_WAIT_TIME));
        if (wait >= PingValue.PING_PONG_WAIT_TIME)
        {
            SwitchPingState(E_SocketPingState.TryReconnect, string.Format("单次,等待ping: {0}, 超过 {1} ms, 弹出 断线重连弹窗", wait, PingValue.PING_PONG_WAIT_TIME));
            return;
        }

        var weakCount = continueWeak + tempWaitPinCount;
        if (weakCount >= PingValue.PING_ENTER_DISCONNECT_COUNT)
        {
            SwitchPingState(E_SocketPingState.TryReconnect, string.Format("{0}次弱网, 弹出 断线重连弹窗", PingValue.PING_ENTER_DISCONNECT_COUNT));
        }
        else if (cur_pingState == E_SocketPingState.None && weakCount >= PingValue.PING_ENTER_CONNECTING_COUNT)
        {
            SwitchPingState(E_SocketPingState.Weaking, string.Format("{0} 次弱网,  弹出 菊花, 当前等待时间: {1}", PingValue.PING_ENTER_CONNECTING_COUNT, wait));
        }
    }

    private void SwitchPingState(E_SocketPingState state, string reason)
    {
        // The check repeats its verdict on every step; this lets only a change reach the socket's
        // view state.
        if (state == cur_pingState)
        {
            return;
        }

        Debuger.Internal_Log(string.Format("{0} SwitchPingState {1} ---> {2}, : {3}", TagFlag, cur_pingState, state, reason));
        cur_pingState = state;
        socketBase.SetSocketViewState(state switch
        {
            E_SocketPingState.Weaking => SocketViewState.Connecting,
            E_SocketPingState.TryReconnect => SocketViewState.PingReconnectBox,
            E_SocketPingState.ReturnLogin => SocketViewState.RetrunLoginBox,
            _ => SocketViewState.None,
        });
    }

    private void OnSocketStateChange(E_SocketState state)
    {
        // States not listed leave the heartbeats as they are.
        switch (state)
        {
            case E_SocketState.None:
            case E_SocketState.VerifyFailed:
            case E_SocketState.ConnnectFail:
                End();
                break;
            case E_SocketState.NormalConnect:
                StartSendPing();
                break;
        }
    }

    /// <summary>Sends a heartbeat when none was sent yet or the last was answered and the interval elapsed.</summary>
    private void TrySend()
    {
        lock (_lock)
        {
            if (dirtyFlag != 0 && dirtyFlag != ReadyToSend)
            {
                return;
            }

            // Claimed under the lock, so when interval and reply meet on two threads the second
            // sees 1 and returns. The time is set before sending, or a quick reply would count as
            // unsent.
            dirtyFlag = SentBit;
            sendPingTime = Now();
        }

        socketBase.SendCustomMsg((int)CustomMsgID.HeartBeat, heartBeat, false, (int)CustomMsgID.HeartBeat);
    }

    private void ClearFlags()
    {
        lock (_lock)
        {
            dirtyFlag = 0;
            sendPingTime = 0;
        }
    }

    private void ClearStatistics()
    {
        lock (_statistics.Lock)
        {
            _statistics.Clear();
            _statistics.Publish(OutstandingWait(Now()));
        }
    }

    private long OutstandingWait(long now)
    {
        lock (_lock)
        {
            return sendPingTime == 0 ? 0 : now - sendPingTime;
        }
    }

    private int Read(Func<PingStatistics, int> read)
    {
        lock (_statistics.Lock)
        {
            return read(_statistics);
        }
    }

    private static long Now() => TimeUtils.ClientNowStampMilli;
}
