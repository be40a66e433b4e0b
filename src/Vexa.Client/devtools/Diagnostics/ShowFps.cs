using System.Globalization;
using System.Text;
using SGF;
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The frame-rate meter: counts frames and takes the rate once per <see cref="updateInterval"/> of real time,
/// beside the server lag and the game connection's ping figures, for logs and reports. It draws nothing.
/// </summary>
public sealed class ShowFps : MonoSingleton<ShowFps>
{
    public float updateInterval = 1f;
    public float lastInterval;
    public int frames;
    public float fps;
    public string lag = "";

    /// <summary>The meter's note that this build is an early one, not of final quality.</summary>
    public string Describe = "早期版本,非最终品质";

    public int ping;
    public int waitPing;
    public int waitPingCount;
    public int preWeakCount;
    public int totalWeakCount;
    public StringBuilder temp = new(128);
    public StringBuilder temp1 = new(128);

    // The logger sits below the meter, so the meter hands it the rate for crash records.
    static ShowFps() => CrashRecordSources.FrameRate = () => FPS;

    /// <summary>The last rate with two decimals, or empty text when no meter exists.</summary>
    public static string FPS => HasInstance ? Instance.fps.ToString("f2", CultureInfo.InvariantCulture) : "";

    protected override void OnStart()
    {
        lastInterval = GameTime.RealtimeSinceStartup;
        frames = 0;
        _ = NetworkManager.Instance;
    }

    protected override void OnUpdate()
    {
        frames++;
        lag = Volatile.Read(ref TimeUtils.LagMillTime).ToString(CultureInfo.InvariantCulture) + "ms";
        var now = GameTime.RealtimeSinceStartup;
        if (now > lastInterval + updateInterval)
        {
            fps = frames / (now - lastInterval);
            frames = 0;
            lastInterval = now;
        }

        ping = TimeUtils.AveragePing;
        var connectionPing = NetworkManager.Instance.gameSocket.CurPing;
        waitPing = (int)connectionPing.CurWaitTime;
        waitPingCount = connectionPing.CurWaitWeakPingTimes;
        preWeakCount = connectionPing.PreContinueWeakCount;
        totalWeakCount = connectionPing.CurTotalWeakPingCount;
    }
}
