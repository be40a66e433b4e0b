using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

/// <summary>A game in steady state makes no garbage per frame: every pass of the loop, the hub and the timers reuses what it walks.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void A_thousand_frames_after_warm_up_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var listeners = SteadyScene.Build(movingObjects: 1000, listeners: 100, pendingDelayedCalls: 100);

        host.RunFrames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(listeners, listener => Assert.True(listener.Ticks > 1000));
    }
}
