using BenchmarkDotNet.Attributes;
using Vexa.Engine;

namespace Vexa.Bench.Engine;

/// <summary>
/// An object of the middle of the scene's top level taken under a holder and brought back to the top, with a hundred
/// or thousands of other top-level objects (a crowd's model loads each make one), beside the baseline of an object
/// moved between two holders: the ratio stays flat as the top level grows.
/// </summary>
[MemoryDiagnoser]
public class TopLevelMoveBenchmarks
{
    private HeadlessHost _host = null!;
    private Transform _holder = null!;
    private Transform _otherHolder = null!;
    private Transform _moved = null!;
    private Transform _between = null!;

    [Params(100, 10_000)]
    public int TopLevelObjects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _holder = new SceneObject("holder").Transform;
        _otherHolder = new SceneObject("other holder").Transform;
        for (var i = 0; i < TopLevelObjects; i++)
        {
            var sceneObject = new SceneObject("top " + i);
            if (i == TopLevelObjects / 2)
            {
                _moved = sceneObject.Transform;
            }
        }

        _between = new SceneObject("between").Transform;
        _between.SetParent(_holder);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void BetweenHolders()
    {
        _between.SetParent(_otherHolder);
        _between.SetParent(_holder);
    }

    [Benchmark]
    public void ToAndFromTheTop()
    {
        _moved.SetParent(_holder);
        _moved.SetParent(null);
    }
}
