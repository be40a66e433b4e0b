/*
 * Keeps one entity's runtimes in two dictionaries over the same objects, one keyed by RuntimeID
 * and one by UID. CreateBulletRuntime builds a runtime and registers it through AddRuntime. Ticks
 * and general events go to the whole set, while calls that name a runtime id go through GetRuntime
 * and do nothing when the id is unknown.
 */
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace EditorModeTest;

/// <summary>The runtimes of one local server entity, by runtime id and by UID.</summary>
public sealed class LocalRuntimeManager
{
    private readonly LocalServer _server;

    public readonly Dictionary<ulong, BaseParentRuntime> runtimes = [];
    public readonly Dictionary<ulong, BaseParentRuntime> uid2Runtimes = [];

    public LocalRuntimeManager(LocalServer server) => _server = server;

    /// <summary>Registers a runtime; its ids were drawn free of this registry, so nothing registered is replaced.</summary>
    public void AddRuntime(BaseParentRuntime runtime)
    {
        runtimes.Add(runtime.RuntimeID, runtime);
        uid2Runtimes.Add(runtime.UID, runtime);
    }

    public LocalBulletRuntime CreateBulletRuntime(int bulletID, BaseBlackBoard blackBoard)
    {
        // The ContainsKey checks let the ids be drawn free of both dictionaries, because Add
        // throws on a key that is already present.
        var runtime = new LocalBulletRuntime(_server, bulletID, blackBoard, runtimes.ContainsKey, uid2Runtimes.ContainsKey);
        AddRuntime(runtime);
        return runtime;
    }

    public void OnTick()
    {
        foreach (var runtime in runtimes.Values)
        {
            runtime.OnTick();
        }
    }

    public BaseParentRuntime? GetRuntime(ulong runtimeID) => runtimes.GetValueOrDefault(runtimeID);

    public BaseParentRuntime? GetUIDRunime(ulong uid) => uid2Runtimes.GetValueOrDefault(uid);

    public void SetRuntimeTargetPos(ulong runtimeID, System.Numerics.Vector3 target) => GetRuntime(runtimeID)?.SetTargetPos(target);

    public void TriggerEvent(TriggerEvent triggerEvent, object? data)
    {
        // The loop runs over a copy, so a runtime may register another while handling the event;
        // the newcomer does not receive this event.
        foreach (var runtime in runtimes.Values.ToArray())
        {
            runtime.TriggerEvent(triggerEvent, data);
        }
    }

    public void TriggerRuntimeEvent(ulong runtimeID, TriggerEvent triggerEvent, object? data) => GetRuntime(runtimeID)?.TriggerEvent(triggerEvent, data);
}
