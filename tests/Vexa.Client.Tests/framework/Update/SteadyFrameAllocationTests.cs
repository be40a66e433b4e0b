using System.Collections;
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

/// <summary>A game in steady state makes no garbage per frame: every pass of the loop, the hub and the timers reuses what it walks.</summary>
public sealed class SteadyFrameAllocationTests
{
    private const int MovingObjects = 1000;
    private const int Listeners = 100;
    private const int PendingDelayedCalls = 100;

    [Fact]
    public void A_thousand_frames_after_warm_up_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var listeners = Enumerable.Range(0, Listeners).Select(_ => new Counter()).ToList();
        foreach (var listener in listeners)
        {
            MonoHelper.AddUpdateListener(listener.Tick, E_ModuleType.CommonBusiness);
            MonoHelper.AddLaterUpdateListener(listener.Tick, E_ModuleType.Render);
            MonoHelper.AddFixedUpdateListener(listener.Tick, E_ModuleType.Battle, E_Priority.Middle);
        }

        for (var i = 0; i < PendingDelayedCalls; i++)
        {
            DelayInvoker.DelayInvoke(i, 1000f, _ => { });
        }

        for (var i = 0; i < MovingObjects; i++)
        {
            var mover = new SceneObject("mover " + i).AddComponent<Mover>();
            mover.StartRoutine(mover.EveryFrame());
        }

        host.RunFrames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(listeners, listener => Assert.True(listener.Ticks > 1000));
    }

    private sealed class Counter
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }

    private sealed class Mover : Component
    {
        private int _steps;

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                _steps++;
                yield return null;
            }
        }

        protected override void OnUpdate() => Transform.Position += new Vector3(0.01f, 0f, _steps * 0f);
    }
}
