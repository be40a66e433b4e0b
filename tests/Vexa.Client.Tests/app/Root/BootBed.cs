using Vexa.Client.App;
using Vexa.Client.Framework;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;

namespace Vexa.Client.Tests.App.Root;

/// <summary>
/// A headless loop on which the application root may boot: fresh UI, queue and resource services, and afterwards
/// the modules released, the boot allowed again and the process-wide services' event subscriptions undone.
/// </summary>
internal sealed class BootBed : IDisposable
{
    private readonly UIBed _ui = new();

    // An SDK stand-in, so that no desktop SDK starts answering from a worker thread into a later test.
    private readonly RecordingSdk _sdk = new(initialised: false);

    public BootBed()
    {
        ModuleManager.Instance.ReleaseAll();
    }

    public HeadlessHost Host => _ui.Host;

    /// <summary>The assets the boot's loads reach; a load waits until the test completes it.</summary>
    public ManualAssetLoader Loader => _ui.Loader;

    public void Dispose()
    {
        ModuleManager.Instance.ReleaseAll();
        // A booted root is every screen's quality source; later beds start without one.
        LoadingView.Quality = null;
        Vexa.Client.World.MutiScenesMergeManager.Quality = null;
        SettingGraphParam.Tiers = null;
        var effects = LocalFxManager.Instance;
        GlobalEvent.OnMapChange.RemoveListener(effects.OnMapIdChange);
        GlobalEvent.OnDiffMap_SceneChange.RemoveListener(effects.OnSceneChange);
        GlobalEvent.OnServerIDChange.RemoveListener(effects.OnServerIDChange);
        Vexa.Client.World.VexaScenesManager.Instance.Preloader = null;
        if (VexaProject.Game.Skill.SkillEffectManager.IsCreated)
        {
            VexaProject.Game.Skill.SkillEffectManager.Instance.Dispose();
            VexaProject.Game.Skill.SkillEffectManager.Release();
        }

        Vexa.Client.Services.TriggerEntityManager.Instance.ReleaseAll();
        VexaProject.Module.ClientNpcManager.Instance.ClearClientNpc();
        VexaProject.Module.ClientNpcManager.Instance.Release();
        Vexa.Client.Services.TimelineManager.Instance.Release();
        LogModule.LogReport.Sources = null;
        Vexa.Client.Tasks.TaskHelper.Release();
        Vexa.Client.Services.PartnerManager.Instance.Release();
        Singletons.Forget<Vexa.Client.Services.PartnerManager>();
        Vexa.Client.Render.RenderManager.Instance.Release();
        Singletons.Forget<Vexa.Client.Render.RenderManager>();
        Vexa.Client.Render.DynamicRenderQueueManager.Instance.Release();
        Singletons.Forget<Vexa.Client.Render.DynamicRenderQueueManager>();
        Singletons.Forget<Vexa.Client.Services.SlotManager>();
        Singletons.Forget<Vexa.Client.Services.FightPowerManager>();
        Singletons.Forget<Vexa.Client.Services.SystemOpenManager>();
        Vexa.Client.Services.WorldItemChecker.Instance.Release();
        // The boot builds the pushed-record caches, whose partner cache listens to item changes.
        Vexa.Client.Net.FixMessageManager.Instance.ReleaseCaches();
        Vexa.Client.World.GameManager.Instance.Release();
        Vexa.Client.Services.BattleManager.Instance.Release();
        Vexa.Client.Services.GlobalFunctionManager.Instance.Release();
        // The boot makes the time service the server clock; one synchronised in a later test would skew every later clock.
        Singletons.Forget<VexaProject.Service.Time.TimeManager>();
        // The boot plugs the map triggers' services and the facade's reach in; later beds start without them.
        Vexa.Client.Maps.TriggerServices.Current = new Vexa.Client.Maps.TriggerServices();
        Vexa.Client.Services.BusinessManager.Neighbours = null;
        Vexa.Client.Services.BusinessManager.Instance.Release();
        Vexa.Client.Services.CameraShakeManager.Instance.Release();
        Vexa.Client.Services.CameraManager.Instance.Release();
        // The boot's player camera goes with this bed's scene; later beds must not find it.
        Vexa.Client.Services.CameraManager.Instance.VirtualCamera = null;
        // The boot starts the tips; one still loading from this bed's loader would hold every later tip back.
        VexaProject.UI.Common.SystemTipsShower.Instance.Release();
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
        _sdk.Dispose();
        _ui.Dispose();
    }
}
