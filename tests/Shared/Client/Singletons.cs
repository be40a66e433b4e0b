using System.Reflection;
using EditorModeTest;
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.World;
using VexaProject.Service.SDK;
using VexaProject.Service.Time;

namespace Vexa.Tests.Shared;

/// <summary>
/// Forgets the game's process-wide instances, so that the next access makes a fresh one: each test and benchmark
/// starts from new services. The game keeps them for the whole process, so this reaches their static fields by
/// reflection; where an instance listens to events or holds a server step, those are taken away first.
/// </summary>
public static class Singletons
{
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    /// <summary>A fresh service of kind T on next access.</summary>
    public static void Forget<T>() where T : ServiceModule<T>, new()
    {
        var field = Field(typeof(ServiceModule<T>), "ms_instance");
        switch (field.GetValue(null))
        {
            case SystemOpenManager unlocks:
                StopListening(unlocks);
                break;
            case DynamicRenderQueueManager queues:
                FoundationEvents.OnMapConfigLoaded.RemoveListener(queues.OnSceneLoaded);
                break;
            case TimeManager time:
                time.OnGameRelease();
                if (ReferenceEquals(TimeUtils.ServerClock, time))
                {
                    TimeUtils.ServerClock = null;
                }
                break;
        }
        field.SetValue(null, null);
    }

    /// <summary>A fresh SDK service, made and initialised on next access.</summary>
    public static void ForgetSdk()
    {
        var gate = Field(typeof(SDKManager), "_lock").GetValue(null)!;
        lock (gate)
        {
            Field(typeof(SDKManager), "_instance").SetValue(null, null);
        }
    }

    /// <summary>A fresh local server on next access; the old one no longer steps nor hears requests.</summary>
    public static void ForgetEditorMode()
    {
        var field = Field(typeof(EditorMode), "m_instance");
        if (field.GetValue(null) is EditorMode old)
        {
            old.localServer.Dispose();
            GlobalEvent.OnClientReqLocalServerEvent.RemoveListener(old.localServer.OnClientReqLocalServerEvent);
        }
        field.SetValue(null, null);
    }

    /// <summary>The effect asset table read again on next access.</summary>
    public static void ForgetEffectAssets() => Field(typeof(EffectAssetsConfig), "s_instance").SetValue(null, null);

    /// <summary>A fresh shader warm-up on next access.</summary>
    public static void ForgetShaderVariants() => Field(typeof(ShaderVariantLoading), "_instance").SetValue(null, null);

    /// <summary>A fresh shadow manager on next access; the old one's shadow maps are given back.</summary>
    public static void ForgetShadows()
    {
        var gate = (Lock)Field(typeof(CustomShadowMgrSingleton), "Gate").GetValue(null)!;
        lock (gate)
        {
            var field = Field(typeof(CustomShadowMgrSingleton), "s_instance");
            (field.GetValue(null) as CustomShadowMgr)?.DestroyShadowMap();
            field.SetValue(null, null);
        }
    }

    private static void StopListening(SystemOpenManager unlocks)
    {
        if ((bool)Field(typeof(SystemOpenManager), "_listening").GetValue(unlocks)!)
        {
            GlobalEvent.OnPlayerDataChange.RemoveListener(Handler<Action<string, object?>>(unlocks, "OnPlayerDataChange"));
            GlobalEvent.TaskStageChange.RemoveListener(Handler<Action<int, int>>(unlocks, "OnTaskStageChange"));
            GlobalEvent.TestEvent.RemoveListener(Handler<Action<object?>>(unlocks, "OnTestEvent"));
        }
        foreach (var condition in unlocks.systemConditions.Values)
        {
            condition.Release();
        }
    }

    private static TDelegate Handler<TDelegate>(object owner, string name) where TDelegate : Delegate =>
        (owner.GetType().GetMethod(name, Hidden) ?? throw new MissingMethodException(owner.GetType().Name, name)).CreateDelegate<TDelegate>(owner);

    private static FieldInfo Field(Type type, string name) =>
        type.GetField(name, Hidden) ?? throw new MissingFieldException(type.Name, name);
}
