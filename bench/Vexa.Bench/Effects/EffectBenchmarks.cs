using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProjectDef;

namespace Vexa.Bench.Effects;

/// <summary>
/// The effect service on a headless loop: playing an effect handed out again from its pool and giving it back, beside
/// making and destroying a fresh copy of its template (the baseline); each then runs an empty frame. The allocated
/// column is bytes per play.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class EffectBenchmarks
{
    private const string BurstPath = "perfab/fx/scenefx/burst";
    private HeadlessHost _host = null!;
    private Template _burst = null!;
    private LocalFxManager _fx = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var loader = new ManualAssetLoader();
        AssetLoaders.Current = loader;
        _burst = new Template(BurstPath, new TemplateNode
        {
            Name = "Burst",
            Components =
            [
                TemplateComponent.Of("ParticleSystem", new ParticleSettings { Duration = 2f, Loop = true, Burst = 30, RateOverTime = 20f, StartLifetime = 1.5f }),
                TemplateComponent.Of("ParticleSystemRenderer"),
            ],
        });
        loader.Add(BurstPath, _burst);
        // The effect is listed, so each play reads its duration from the decoded detail document.
        VexaProject.Service.Resource.ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache["config/skill/fxdetail"] =
            new TextAsset("config/skill/fxdetail", """{ "fxFileDurationDic": { "burst": 0 } }""");
        _fx = LocalFxManager.Instance;
        _fx.FxSceneRoot = new SceneObject("LocalDynamicRoot").Transform;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        AssetLoaders.Reset();
    }

    [Benchmark(Baseline = true)]
    public SceneObject InstantiateTemplate()
    {
        var copy = _burst.Instantiate();
        SceneObject.DestroyImmediate(copy);
        _host.Step(0f);
        return copy;
    }

    [Benchmark]
    public GameEffect PlayPooledEffect()
    {
        var effect = _fx.AddEnvEffect("Burst", Vector3.Zero, Vector3.Zero, LocalEffectTags.Env, Vector3.One)!;
        _fx.ReturnEffect(effect);
        _host.Step(0f);
        return effect;
    }
}
