/*
 * Drives ScriptTimers by hand with Advance, which takes seconds while the delays are in
 * milliseconds.
 */
using Vexa.Client.Resources;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class ScriptTimersTests
{
    [Fact]
    public void Callbacks_wait_for_the_start_and_then_follow_their_delays_in_milliseconds()
    {
        var timers = new ScriptTimers();
        var calls = new List<string>();
        timers.Add(100, () => calls.Add("once"));
        int repeat = timers.Add(50, () => calls.Add("repeat"), repeatMs: 50);

        timers.Advance(1f);
        Assert.Empty(calls);
        timers.Start();
        // The first 50 ms run "repeat"; at 100 ms both are due, and "once", added first, comes
        // first.
        timers.Advance(0.05f);
        timers.Advance(0.05f);
        timers.Remove(repeat);
        timers.Advance(0.5f);

        Assert.Equal(["repeat", "once", "repeat"], calls);
        Assert.Equal(0, timers.Count);
    }
}
