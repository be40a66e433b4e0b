using SGF.Time;

namespace Vexa.Client.Net;

/// <summary>
/// The round trips of one connection: the last 20, the sum and count of the newest 5, the weak and normal
/// runs and the heartbeat interval they call for. Every member runs under the statistics' lock, because the
/// receive thread records while the main thread reads.
/// </summary>
internal sealed class PingStatistics
{
    private readonly List<int> pingsList = [];

    public int sumPing;
    public int pingCount;
    public int pingLast;
    public int totalWeakPingCount;
    public int preContinueWeakCount;
    public int preContinueNomalPingCount;

    public object Lock => pingsList;

    /// <summary>Records a round trip (0 records nothing) and answers the heartbeat interval it calls for.</summary>
    public int Record(int roundTrip, int currentInterval)
    {
        if (roundTrip == 0)
        {
            return currentInterval;
        }

        var previous = pingsList.Count > 0 ? pingsList[^1] : 0;
        if (pingsList.Count == PingValue.PING_COUNT)
        {
            pingsList.RemoveAt(0);
        }

        pingsList.Add(roundTrip);
        pingCount = Math.Min(PingValue.PING_VALID_COUNT, pingsList.Count);
        sumPing = 0;
        for (var i = pingsList.Count - pingCount; i < pingsList.Count; i++)
        {
            sumPing += pingsList[i];
        }

        pingLast = roundTrip;
        if (roundTrip > PingValue.PING_PONG_WEAK_NET_TIME)
        {
            preContinueWeakCount++;
            preContinueNomalPingCount = 0;
        }
        else
        {
            preContinueWeakCount = 0;
            preContinueNomalPingCount = preContinueNomalPingCount > 50 ? 50 : preContinueNomalPingCount + 1;
        }

        if (roundTrip >= PingValue.PING_PONG_WEAK_NET_TIME)
        {
            totalWeakPingCount++;
        }

        return NextInterval(previous, roundTrip, currentInterval);
    }

    /// <summary>Forgets the held round trips and the runs; the newest round trip and the weak total stay.</summary>
    public void Clear()
    {
        pingsList.Clear();
        sumPing = 0;
        pingCount = 0;
        preContinueWeakCount = 0;
        preContinueNomalPingCount = 0;
    }

    /// <summary>The average round trip, an outstanding wait longer than the newest counted as one more.</summary>
    public int Average(long outstandingWait)
    {
        var sum = (long)sumPing;
        var count = pingCount;
        if (outstandingWait > pingLast)
        {
            sum += outstandingWait;
            count++;
        }

        return count == 0 ? (int)sum : (int)Math.Ceiling(sum / (double)count);
    }

    public void Publish(long outstandingWait) => TimeUtils.AveragePing = Average(outstandingWait);

    private int NextInterval(int previous, int roundTrip, int currentInterval)
    {
        if (pingCount < PingValue.PING_VALID_COUNT)
        {
            return PingValue.PING_REFRESH_INTERVAL_NET_CHANG;
        }

        var jump = Math.Abs(previous - roundTrip);
        var offAverage = Math.Abs(sumPing / pingCount - roundTrip);
        if (jump >= PingValue.PING_WAVE_LIMIT || offAverage > PingValue.PING_WAVE_LIMIT)
        {
            return PingValue.PING_REFRESH_INTERVAL_NET_CHANG;
        }

        return offAverage < PingValue.PING_WAVE_LIMIT ? PingValue.PING_REFRESH_INTERVAL : currentInterval;
    }
}
