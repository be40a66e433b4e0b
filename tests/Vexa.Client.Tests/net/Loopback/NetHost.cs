using System.Diagnostics;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net.Loopback;

/// <summary>Drives the headless engine while real sockets work: frames without game time until a condition holds.</summary>
internal static class NetHost
{
    /// <summary>Runs zero-length frames (no game time passes) until the condition holds; fails after the real-time limit.</summary>
    public static void Until(this HeadlessHost host, Func<bool> condition, int timeoutMs = 5000)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.ElapsedMilliseconds > timeoutMs)
            {
                throw new TimeoutException($"The condition did not hold within {timeoutMs} ms.");
            }

            host.Step(0f);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames of one fixed step each until the game time has passed.</summary>
    public static void Advance(this HeadlessHost host, float seconds)
    {
        for (var steps = (int)Math.Round(seconds * 30f); steps > 0; steps--)
        {
            host.Step(1f / 30f);
        }
    }

    /// <summary>Lets real time pass while the loop keeps draining, to show that something does not happen.</summary>
    public static void Idle(this HeadlessHost host, int milliseconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < milliseconds)
        {
            host.Step(0f);
            Thread.Sleep(1);
        }
    }
}
