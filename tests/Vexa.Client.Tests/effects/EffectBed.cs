using System.Text.Json;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Resources;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.LocalDynamic;

namespace Vexa.Client.Tests.Resources.Effects;

/// <summary>An effect service over a hand-driven loader, on a headless loop, with the scene root its effects hang under.</summary>
internal sealed class EffectBed : IDisposable
{
    public EffectBed()
    {
        ResourcesUtli.PathMap.Clear();
        Config = new LocalDataManager(); // over the bed's resource service, the game's own
        Fx = new LocalFxManager(() => Resources.Service, () => Config, _ => InWorldView);
        SceneRoot = new SceneObject("LocalDynamicRoot").Transform;
        Fx.FxSceneRoot = SceneRoot;
    }

    public ResourceBed Resources { get; } = new();

    public LocalDataManager Config { get; }

    public LocalFxManager Fx { get; }

    public Transform SceneRoot { get; }

    /// <summary>What the world camera's view check answers.</summary>
    public bool InWorldView { get; set; } = true;

    public ManualAssetLoader Loader => Resources.Loader;

    /// <summary>Puts the effect-detail document, listing these durations in milliseconds, into the text cache.</summary>
    public void ListDurations(params (string Path, int Milliseconds)[] durations)
    {
        var document = new { fxFileDurationDic = durations.ToDictionary(d => d.Path, d => d.Milliseconds) };
        Resources.Service.TextCache.s_CfgResourceJsonAssetCache["config/skill/fxdetail"] =
            new TextAsset("config/skill/fxdetail", JsonSerializer.Serialize(document));
    }

    public void Add(Template template) => Loader.Add(template.Address, template);

    /// <summary>Runs frames, completing the loads each starts, for <paramref name="seconds"/> in steps of <paramref name="step"/>.</summary>
    public void Run(float seconds, float step = 0.1f)
    {
        for (float left = seconds; left > 1e-4f; left -= step)
        {
            Resources.Frame(step);
            Loader.CompleteAll();
        }
    }

    /// <summary>A frame of no time in which pending loads complete.</summary>
    public void Settle()
    {
        for (int i = 0; i < 3; i++)
        {
            Resources.Frame(0f);
            Loader.CompleteAll();
        }
    }

    /// <summary>Takes a service's scene, map and server listeners off the global events, which keep them for the process otherwise.</summary>
    public static void Unsubscribe(LocalFxManager fx)
    {
        GlobalEvent.OnMapChange.RemoveListener(fx.OnMapIdChange);
        GlobalEvent.OnDiffMap_SceneChange.RemoveListener(fx.OnSceneChange);
        GlobalEvent.OnServerIDChange.RemoveListener(fx.OnServerIDChange);
    }

    public void Dispose()
    {
        Unsubscribe(Fx);
        // View requests give their instances back through the process-wide service.
        Unsubscribe(LocalFxManager.Instance);
        Resources.Dispose();
    }
}
