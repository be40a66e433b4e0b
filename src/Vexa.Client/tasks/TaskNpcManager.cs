/*
 * Holds the task markers of the current map in two stores, one for NPCs and one for interactive
 * objects, each mapping a configuration id to its list of markers. Init must run before markers
 * are registered; until then, registration does nothing and the queries answer None, false, null
 * or an empty result. Update calls have each TaskNpc work out its state again from the player's
 * task data, and GlobalEvent carries states to listeners. The queries only read the stored states,
 * so their answers are as fresh as the last update.
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Tasks;

/// <summary>
/// The task markers of the current map's NPCs and interactive objects, by configuration id in registration order.
/// The pendants, the minimap and the task scripts read it to choose their task icons.
/// </summary>
public sealed class TaskNpcManager
{
    /// <summary>
    /// Null before Init and after Release, whereas Clear leaves an empty store that still accepts
    /// markers.
    /// </summary>
    public Dictionary<long, List<TaskNpc>>? Datas;
    public Dictionary<long, List<TaskNpc>>? InterDatas;

    // Refilled by each call; callers use the result before the next call.
    private readonly Dictionary<long, List<TaskNpc>> taskNpcDis = [];
    private readonly Dictionary<long, List<TaskNpc>> taskInterDis = [];

    public void Init()
    {
        Datas = [];
        InterDatas = [];
    }

    public void Clear()
    {
        Datas?.Clear();
        InterDatas?.Clear();
    }

    public void Release()
    {
        Clear();
        Datas = null;
        InterDatas = null;
    }

    public void RegisterNpc(long npcID, TaskNpc marker)
    {
        // The event carries the state the marker arrived with; registering does not evaluate it.
        if (Register(Datas, npcID, marker))
        {
            GlobalEvent.OnTaskNpcChange.Invoke(npcID, marker.TaskID, marker.TaskType, marker.StateE);
        }
    }

    public void RegisterInter(long interID, TaskNpc marker)
    {
        if (Register(InterDatas, interID, marker))
        {
            GlobalEvent.OnTaskInterChange.Invoke(interID, marker.TaskID, marker.TaskType, marker.StateE);
        }
    }

    /// <summary>Re-evaluates every marker, announces each one (changed or not), then the whole refresh.</summary>
    public void UpdataAll()
    {
        if (Datas is null || InterDatas is null)
        {
            return;
        }
        // Both stores are refreshed before the general event, so its listeners find NPC and object
        // states up to date. The dirty flags are reset last, so that during the events IsDirty
        // still tells which markers changed.
        Refresh(Datas, GlobalEvent.OnTaskNpcChange);
        Refresh(InterDatas, GlobalEvent.OnTaskInterChange);
        GlobalEvent.OnNpcInterStageChange.Invoke(1);
        ResetDirty(Datas);
        ResetDirty(InterDatas);
    }

    public void UpdateNpc(uint taskID)
    {
        foreach (var (id, markers) in Datas ?? [])
        {
            foreach (var marker in markers)
            {
                // Update returns true for a matching task even if its state stayed the same, so
                // the event can repeat a known state.
                if (marker.Update(taskID))
                {
                    GlobalEvent.OnTaskNpcChange.Invoke(id, marker.TaskID, marker.TaskType, marker.StateE);
                }
            }
        }
    }

    public void UpdateInter(uint taskID)
    {
        foreach (var markers in InterDatas?.Values ?? Enumerable.Empty<List<TaskNpc>>())
        {
            foreach (var marker in markers)
            {
                marker.Update(taskID);
            }
        }
    }

    public bool QueryNpcTaskState(int npcID) => GetNpcTasks(npcID)?.Exists(marker => marker.State) == true;

    public TaskNpc.StateEnum QueryNpcTaskEnum(int npcID, ref uint taskID) => Shown(GetNpcTasks(npcID), ref taskID);

    public TaskNpc.StateEnum QueryInterTaskEnum(int configID, ref uint taskID) => Shown(GetInterTasks(configID), ref taskID);

    public Dictionary<long, List<TaskNpc>> GetCanReceiveNpcTask() => CanReceive(Datas, taskNpcDis);

    public Dictionary<long, List<TaskNpc>> GetCanReceiveInterTask() => CanReceive(InterDatas, taskInterDis);

    /// <summary>
    /// Hands out the stored list itself, so a caller's changes to it change the store.
    /// </summary>
    public List<TaskNpc>? GetNpcTasks(int npcID) => Datas?.GetValueOrDefault(npcID);

    public List<TaskNpc>? GetInterTasks(int npcID) => InterDatas?.GetValueOrDefault(npcID);

    private static bool Register(Dictionary<long, List<TaskNpc>>? store, long id, TaskNpc marker)
    {
        if (store is null)
        {
            return false;
        }
        if (!store.TryGetValue(id, out var markers))
        {
            store[id] = markers = [];
        }
        // Duplicates are not checked: a marker registered twice is listed and announced twice.
        markers.Add(marker);
        return true;
    }

    private static void Refresh(Dictionary<long, List<TaskNpc>> store, ModuleEvent<long, uint, int, TaskNpc.StateEnum> changed)
    {
        foreach (var (id, markers) in store)
        {
            foreach (var marker in markers)
            {
                // Passing the marker's own task id satisfies the id check in Update, so the state
                // is evaluated for every marker.
                marker.Update(marker.TaskID);
                changed.Invoke(id, marker.TaskID, marker.TaskType, marker.StateE);
            }
        }
    }

    private static void ResetDirty(Dictionary<long, List<TaskNpc>> store)
    {
        foreach (var markers in store.Values)
        {
            markers.ForEach(marker => marker.ResetDirty());
        }
    }

    /// <summary>The best state among the markers, the first registered winning ties; a hand-in ends the walk.</summary>
    private static TaskNpc.StateEnum Shown(List<TaskNpc>? markers, ref uint taskID)
    {
        var best = TaskNpc.StateEnum.None;
        foreach (var marker in markers ?? [])
        {
            // Relies on the numeric order of StateEnum. With Runnig (2) for task 5, then Accept
            // (3) for tasks 7 and 9, the result is Accept and taskID 7. If all are None, taskID
            // keeps the caller's value.
            if (marker.StateE > best)
            {
                best = marker.StateE;
                taskID = marker.TaskID;
            }
            if (marker.StateE == TaskNpc.StateEnum.Commit)
            {
                break;
            }
        }
        return best;
    }

    private static Dictionary<long, List<TaskNpc>> CanReceive(Dictionary<long, List<TaskNpc>>? store, Dictionary<long, List<TaskNpc>> result)
    {
        // The dictionary is reused between calls, but the inner lists are new each time and hold
        // the stored markers themselves, not copies.
        result.Clear();
        foreach (var (id, markers) in store ?? [])
        {
            foreach (var marker in markers)
            {
                if (marker.StateE == TaskNpc.StateEnum.Accept)
                {
                    if (!result.TryGetValue(id, out var offered))
                    {
                        result[id] = offered = [];
                    }
                    offered.Add(marker);
                }
            }
        }
        return result;
    }
}
