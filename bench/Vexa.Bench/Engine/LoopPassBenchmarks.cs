using BenchmarkDotNet.Attributes;
using Vexa.Engine;

namespace Vexa.Bench.Engine;

/// <summary>
/// One frame of a loop whose scene holds 100 updating components beside many without per-frame hooks, each on an
/// object eight levels deep, as a HUD's are: what the loop's passes cost per component that has nothing to run.
/// The allocated column is bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class LoopPassBenchmarks
{
    private const int Depth = 8;
    private HeadlessHost _host = null!;

    [Params(0, 5000)]
    public int HooklessComponents { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 100; i++)
        {
            new SceneObject("updating " + i).AddComponent<UpdatingPart>();
        }

        var branches = HooklessComponents / Depth;
        for (int b = 0; b < branches; b++)
        {
            Transform? parent = null;
            for (int level = 0; level < Depth; level++)
            {
                var part = new SceneObject("part");
                part.Transform.SetParent(parent);
                part.AddComponent<HooklessPart>();
                parent = part.Transform;
            }
        }

        _host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(HeadlessHost.DefaultFrameSeconds);
}
