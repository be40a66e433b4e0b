using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProjectDef;

namespace Vexa.Bench.Effects;

/// <summary>
/// One headless frame with 100 playing bursts (about 50 particles each) and 20 warning rings counting down, beside
/// one frame with as many objects and components that do nothing (the baseline), so that the difference is the
/// effects' own work. The allocated column is bytes per frame.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class EffectFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Effects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 100; i++)
        {
            var root = new SceneObject("Burst " + i);
            if (!Effects)
            {
                Idle(root, 3);
                continue;
            }
            var system = root.AddComponent<ParticleSystem>();
            (system.Duration, system.Loop, system.Burst, system.RateOverTime, system.StartLifetime) = (2f, true, 30, 20f, 1.5f);
            root.AddComponent<ParticleSystemRenderer>();
            var effect = root.AddComponent<GameEffect>();
            effect.Init(LocalEffectTags.Env, true, new Vector3(i, 0f, 0f), -1f);
            effect.Play();
        }
        for (int i = 0; i < 20; i++)
        {
            var root = new SceneObject("Ring " + i);
            if (!Effects)
            {
                Idle(root, 3);
                continue;
            }
            root.AddComponent<OMBRIXCircle>();
            root.AddComponent<LineRenderer>();
            root.AddComponent<WarningRingEffect>().Init(new ShapeSerialize { ShapeType = Shape.Round, Round = { Radius = 300 } }, 0f, float.MaxValue);
        }
        _host.RunFrames(120, 1f / 60f);
    }

    private static void Idle(SceneObject root, int components)
    {
        for (int i = 0; i < components; i++)
        {
            root.AddComponent<AudioSource>();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);
}
