using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Bench.Engine;

/// <summary>
/// One frame of a game in steady state: 1,000 moving objects each with a routine, 100 listeners on the update
/// hub's frame, late and fixed phases, and 100 pending delayed calls; beside a frame of an empty loop. The
/// allocated column is bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(0, 1000)]
    public int MovingObjects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        if (MovingObjects == 0)
        {
            return;
        }

        for (var i = 0; i < 100; i++)
        {
            var listener = new Counter();
            MonoHelper.AddUpdateListener(listener.Tick, E_ModuleType.CommonBusiness);
            MonoHelper.AddLaterUpdateListener(listener.Tick, E_ModuleType.Render);
            MonoHelper.AddFixedUpdateListener(listener.Tick, E_ModuleType.Battle, E_Priority.Middle);
            DelayInvoker.DelayInvoke(i, 1e6f, _ => { });
        }

        for (var i = 0; i < MovingObjects; i++)
        {
            var mover = new SceneObject("mover " + i).AddComponent<Mover>();
            mover.StartRoutine(mover.EveryFrame());
        }

        _host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(HeadlessHost.DefaultFrameSeconds);

    private sealed class Counter
    {
        private int _ticks;

        public void Tick() => _ticks++;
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
