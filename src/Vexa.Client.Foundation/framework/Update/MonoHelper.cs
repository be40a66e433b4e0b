using System.Collections;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// The update hub: the one place that runs per-frame, late-frame, fixed-step and periodic work. Callbacks are
/// registered by phase and module type and run in ascending module type, then registration order. The first
/// callback of a module type waits until after the phase's next pass; a failing callback is switched off.
/// The periodic phases run on the engine's repeating calls in scaled game time.
/// </summary>
public sealed class MonoHelper : MonoSingletonEx<MonoHelper>
{
    /// <summary>A counter for script modules; the hub itself never reads or changes it.</summary>
    public byte FrameIndex;

    private readonly UpdatePhase _update = new("UpdateEvents", "Update error: {0}, stack: {1}, InnerException: {2}, StackTrace: {3}");
    private readonly UpdatePhase _firstFixedUpdate = new("FirstFixedUpdateEvents", "FirstFixedUpdateEvents error: {0}, stack: {1}, InnerException: {2}, StackTrace: {3}");
    private readonly UpdatePhase _fixedUpdate = new("FixedUpdateEvents", "FixedUpdateEvents error: {0}, stack: {1}, InnerException: {2}, StackTrace: {3}");
    private readonly UpdatePhase _lastFixedUpdate = new("LastFixedUpdateEvents", "LastFixedUpdateEvents error: {0}, stack: {1}, InnerException: {2}, StackTrace: {3}");
    private readonly UpdatePhase _lateUpdate = new("LateUpdateEvents", "LateUpdate error: {0}, stack: {1}, InnerException: {2}, StackTrace: {3}");
    private readonly UpdatePhase _secUpdate = new("TimeSecUpdateEvents", "OnSecTick error: {0}, stack: {1}, InnerException: {2}, StackTrace: {3}");
    private readonly UpdatePhase _tenSecUpdate = new("TimeTenSecUpdateEvents", "OnTenSecTick error: {0}, stack: {1}, InnerException: {2}, StackTrace: {3}");
    private readonly UpdatePhase _minutesUpdate = new("TimeMinutesUpdateEvents", "OnMinutesTick error: {0}, stack: {1}, InnerException: {2}, StackTrace: {3}");

    /// <summary>The hub for additions: none once it was destroyed, created when it never existed.</summary>
    private static MonoHelper? HubForAdding => m_instance is null ? Instance : LiveHub;

    private static MonoHelper? LiveHub => m_instance is { IsDestroyed: false, SceneObject.IsDestroyed: false } hub ? hub : null;

    public static void AddUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType) => HubForAdding?._update.Add(callback, moduleType);

    public static void RemoveUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType) => LiveHub?._update.Remove(callback, moduleType);

    public static void AddLaterUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType) => HubForAdding?._lateUpdate.Add(callback, moduleType);

    public static void RemoveLaterUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType) => LiveHub?._lateUpdate.Remove(callback, moduleType);

    /// <summary>Registers for the fixed-step phase of <paramref name="priority"/>; an unknown priority registers nothing.</summary>
    public static void AddFixedUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType, E_Priority priority)
    {
        if (HubForAdding is { } hub)
        {
            hub.FixedPhase(priority)?.Add(callback, moduleType);
        }
    }

    public static void RemoveFixedUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType, E_Priority priority) =>
        LiveHub?.FixedPhase(priority)?.Remove(callback, moduleType);

    public static void AddSecTimeUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType) => Instance._secUpdate.Add(callback, moduleType);

    public static void RemoveSecTimeUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType) => LiveHub?._secUpdate.Remove(callback, moduleType);

    public static void AddTenSecTimeUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType) => Instance._tenSecUpdate.Add(callback, moduleType);

    public static void RemoveTenSecTimeUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType) => LiveHub?._tenSecUpdate.Remove(callback, moduleType);

    public static void AddMinutesTimeUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType) => Instance._minutesUpdate.Add(callback, moduleType);

    public static void RemoveMinutesTimeUpdateListener(VexaBaseDelegate callback, E_ModuleType moduleType) => LiveHub?._minutesUpdate.Remove(callback, moduleType);

    /// <summary>Runs a routine on the hub's object, for code without a scene object of its own.</summary>
    public static new Routine StartRoutine(IEnumerator routine) => ((Component)Instance).StartRoutine(routine);

    /// <summary>The hub's own creation step: starts the three periodic phases, the first pass of each right away.</summary>
    protected override void OnCreate()
    {
        Repeat(OnSecTick, 0f, 1f);
        Repeat(OnTenSecTick, 0f, 10f);
        Repeat(OnMinutesTick, 0f, 60f);
    }

    protected override void OnUpdate() => _update.Run();

    protected override void OnLateUpdate() => _lateUpdate.Run();

    protected override void OnFixedUpdate()
    {
        _firstFixedUpdate.Run();
        _fixedUpdate.Run();
        _lastFixedUpdate.Run();
    }

    private void OnSecTick() => _secUpdate.Run();

    private void OnTenSecTick() => _tenSecUpdate.Run();

    private void OnMinutesTick() => _minutesUpdate.Run();

    private UpdatePhase? FixedPhase(E_Priority priority) => priority switch
    {
        E_Priority.First => _firstFixedUpdate,
        E_Priority.Middle => _fixedUpdate,
        E_Priority.Last => _lastFixedUpdate,
        _ => null,
    };
}
