using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Engine;

namespace Vexa.Bench.Render;

/// <summary>
/// One window frame (input, loop, drawing and presenting, no frame cap, no vertical sync) with 1,000 placeholder units
/// on the ground grid: capsules, boxes and balls under the toon shader, each with an animation player running a
/// leaning or a bobbing clip, a dozen kinds of unit; beside the same frame with the grid alone (the baseline). The mean is the
/// frame time; the allocated column is bytes per frame. Needs a display (the virtual one serves).
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class UnitRenderBenchmarks
{
    private WindowHost _host = null!;

    [Params(0, 1000)]
    public int Units { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchWindow.Open("units", new Vector3(0f, 30f, 34f), Vector3.Zero);

        var run = new AnimationClip { Name = "run", Length = 0.7f, Loop = true, Motion = BoneFreeMotion.Lean };
        var idle = new AnimationClip { Name = "idle", Length = 2.4f, Loop = true, Motion = BoneFreeMotion.Bob };
        var material = PlaceholderModel.SharedToonMaterial;
        for (int i = 0; i < Units; i++)
        {
            var unit = new SceneObject("Unit " + i);
            unit.Transform.Position = new Vector3(i % 40 - 20f, 0f, i / 40 - 12.5f);
            var body = new SceneObject("Body");
            body.Transform.SetParent(unit.Transform, keepWorld: false);
            var renderer = body.AddComponent<SkinnedMeshRenderer>();
            renderer.Shape = (MeshShape)(i % 3);
            renderer.Size = renderer.Shape == MeshShape.Box ? new Vector3(0.6f, 0.7f, 1.1f) : new Vector3(0.6f, 1.6f, 0.6f);
            renderer.Center = new Vector3(0f, renderer.Shape == MeshShape.Sphere ? 0.3f : renderer.Size.Y / 2f, 0f);
            // A dozen kinds of unit, as the sample content has: units of one kind look alike.
            int kind = i % 12;
            renderer.BaseColor = new Color32((byte)(60 + kind * 15), (byte)(200 - kind * 12), (byte)(90 + kind * 10), 255);
            renderer.sharedMaterial = material;
            var player = unit.AddComponent<AnimationPlayer>();
            player.Play(i % 2 == 0 ? run : idle);
        }

        // Settle: the first frames make the meshes and fill the lists.
        for (int i = 0; i < 30; i++)
        {
            _host.RunFrame(null, out _);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Close();
        _host.Dispose();
    }

    [Benchmark]
    public bool Frame() => _host.RunFrame(null, out _);
}
