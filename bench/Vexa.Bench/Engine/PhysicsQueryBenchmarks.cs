using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Engine;

namespace Vexa.Bench.Engine;

/// <summary>
/// The queries a crowd makes every step (a unit's ground probe, its trigger contacts, a move that touches one unit,
/// a walker's step by a character controller and by a bare capsule) among 1,000 and 5,000 unit capsules standing 2 m
/// apart on a height field, beside the bare shape test of one capsule (the baseline): with the broad phase a query
/// costs what is near it, whatever the crowd. The allocated column is bytes per query.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class PhysicsQueryBenchmarks
{
    private readonly Collider[] _touching = new Collider[16];
    private HeadlessHost _host = null!;
    private CapsuleCollider _one = null!;
    private Ray _down;
    private int _turn;
    private CharacterController _walker = null!;
    private readonly CharacterCapsule _body = new();
    private Vector3 _bodyAt;

    [Params(1000, 5000)]
    public int Units { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var ground = new SceneObject("ground") { Layer = LayerMask.NameToLayer("Ground") };
        ground.Transform.Position = new Vector3(-10f, 0f, -10f);
        ground.AddComponent<HeightFieldCollider>().SetHeights(2, 2, 300f, new float[4]);
        for (int i = 0; i < Units; i++)
        {
            var unit = new SceneObject("unit");
            unit.Transform.Position = new Vector3(i % 100 * 2f, 0f, i / 100 * 2f);
            _one = unit.AddComponent<CapsuleCollider>();
            _one.Center = new Vector3(0f, 1f, 0f);
        }

        _down = new Ray(_one.Transform.Position + new Vector3(0f, 0.05f, 0f), -Vector3.UnitY);
        // A walker between four units of the crowd: the step of a hero at 5 m/s, once as a controller moving its
        // object, once as a capsule moving a position of its own.
        _walker = new SceneObject("walker").AddComponent<CharacterController>();
        _walker.Transform.Position = _one.Transform.Position + new Vector3(-1f, 0f, -1f);
        _bodyAt = _walker.Transform.Position;
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public bool OneCapsule() => _one.Raycast(_down, 0.06f, out _);

    [Benchmark]
    public bool GroundProbe() => Physics.Raycast(_down, out _, 0.06f, 1 << LayerMask.NameToLayer("Ground"));

    [Benchmark]
    public int TriggerContacts() =>
        Physics.OverlapSphereNonAlloc(_one.Transform.Position + Vector3.UnitY, 1f, _touching, Physics.AllLayers, QueryTriggerInteraction.Collide);

    /// <summary>A character controller steps a sixth of a metre and back, moving its object and its trigger contacts.</summary>
    [Benchmark]
    public CollisionFlags ControllerStep() => _walker.Move(new Vector3((_turn ^= 1) == 0 ? 1f / 6f : -1f / 6f, 0f, 0f));

    /// <summary>The same step worked out by a capsule on a position of its own, as the main player's body takes it.</summary>
    [Benchmark]
    public CollisionFlags CapsuleStep() => _body.Move(ref _bodyAt, new Vector3((_turn ^= 1) == 0 ? 1f / 6f : -1f / 6f, 0f, 0f), null);

    /// <summary>One unit steps and asks what it touches: the broad phase refiles it before the query.</summary>
    [Benchmark]
    public int MoveAndQuery()
    {
        _one.Transform.Position += new Vector3((_turn ^= 1) == 0 ? 0.1f : -0.1f, 0f, 0f);
        return Physics.OverlapSphereNonAlloc(_one.Transform.Position + Vector3.UnitY, 1f, _touching);
    }
}
