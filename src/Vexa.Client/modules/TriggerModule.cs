using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>
/// The scene trigger module (module 3): once per fixed step it tells each registered trigger's owner whether the main
/// player is inside, on the first test and on every change. Registrations take effect at the next step.
/// </summary>
public sealed class TriggerModule : BusinessModule
{
    private readonly Dictionary<string, bool> TriggersState = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TriggerData> TriggersData = new(StringComparer.Ordinal);
    private readonly List<string> WaitRemoveTrigger = [];
    private readonly Dictionary<string, TriggerData> WaitAddTrigger = new(StringComparer.Ordinal);
    private readonly VexaBaseDelegate _step;

    public TriggerModule() => _step = EnterFrame;

    public override void Create(object? args)
    {
        base.Create(args);
        MonoHelper.AddFixedUpdateListener(_step, E_ModuleType.CommonService, E_Priority.Middle);
    }

    public override void Release()
    {
        MonoHelper.RemoveFixedUpdateListener(_step, E_ModuleType.CommonService, E_Priority.Middle);
        base.Release();
    }

    [ModuleMessageHandler]
    public void Register(TriggerData data) => WaitAddTrigger.TryAdd(data.Key, data);

    [ModuleMessageHandler]
    public void UnRegister(string key)
    {
        if (!string.IsNullOrEmpty(key))
            WaitRemoveTrigger.Add(key);
    }

    /// <summary>Whether the key is known; <paramref name="inside"/> tells whether the main player is in its area.</summary>
    public bool QueryTrrigerState(string key, out bool inside)
    {
        inside = false;
        return !string.IsNullOrEmpty(key) && TriggersState.TryGetValue(key, out inside);
    }

    /// <summary>The step: pending removals, pending additions, then every trigger against the main player's position.</summary>
    public void EnterFrame()
    {
        var world = GameManager.Instance;
        if (world.M_MainPlayerCtrlBase?.M_Curr is not { } player)
            return;
        foreach (var key in WaitRemoveTrigger)
        {
            TriggersData.Remove(key);
            TriggersState.Remove(key);
        }
        WaitRemoveTrigger.Clear();
        foreach (var (key, data) in WaitAddTrigger)
            TriggersData.TryAdd(key, data);
        WaitAddTrigger.Clear();
        var position = player.Position();
        foreach (var (key, data) in TriggersData)
        {
            var centre = data.EntityID != 0 ? world.GetEntityPosById(data.EntityID) : data.Position;
            var inside = Vector3.Distance(position, centre) <= data.Radius;
            if (TriggersState.TryGetValue(key, out var known) && known == inside)
                continue;
            TriggersState[key] = inside;
            data.TriggerEvent?.Invoke(inside, data.Position, data.Radius);
        }
    }
}
