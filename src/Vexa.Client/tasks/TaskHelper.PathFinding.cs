using System.Globalization;
using SGF;
using Vexa.Client.Services;
using Vexa.Client.Tasks.Task;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tasks;

// Walks of the main player to task targets: on the current map at once, on another map through the one waiting
// cross-map walk of the task manager. Callbacks hear true on arrival and false when the walk is refused or broken.
public static partial class TaskHelper
{
    /// <summary>Instruction ranges are centimetres.</summary>
    private const float CentimetresToMetres = 0.01f;

    /// <summary>The walk stops this far short of the asked range.</summary>
    private const float StopShort = 0.5f;

    private static Action<Vector3>? speedBuffOnTargetFound;

    /// <summary>Walks to the target of a task step, asking for the speed buff on a long walk and switching it off at the end.</summary>
    public static void FindPathByTask(int mapID, TaskFindPath task, long targetID, Action<bool>? action = null)
    {
        var kind = (E_FindPath)task.FindPathType;
        if (kind == E_FindPath.None)
        {
            Debuger.LogError("不支持寻路");
            return;
        }

        if (kind is not (E_FindPath.Spawer or E_FindPath.NPC or E_FindPath.InterAction or E_FindPath.Area))
        {
            return;
        }

        var range = task.Range * CentimetresToMetres;
        var onTarget = speedBuffOnTargetFound ??= position => TryReqSpeedBuff(position);
        void Ended(bool arrived)
        {
            SendReqSpeedBuff(false);
            action?.Invoke(arrived);
        }

        switch (kind)
        {
            case E_FindPath.Spawer:
                FindPathBySpawner(mapID, (int)task.ID, range, Ended, true, onTarget);
                break;
            case E_FindPath.NPC:
                FindPathByNpc(mapID, task.ID, range, Ended, true, targetID, onTarget);
                break;
            case E_FindPath.InterAction:
                FindPathByInterAction(mapID, task.ID, range, Ended, true, targetID, onTarget);
                break;
            default:
                FindPathByArea(mapID, (int)task.ID, range, Ended, true, onTarget);
                break;
        }
    }

    /// <summary>Walks to the NPC that gives the task.</summary>
    public static void FindPathToTask(uint taskid, int EventID = 1, Action<bool>? action = null)
    {
        if (GetTaskConfig(taskid)?.Condition is not { } condition)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} 读取任务配置失败 ", taskid));
            return;
        }

        FindPathByNpc(condition.PickTaskMapID, condition.PickTaskNPC, 1, action);
    }

    public static void FindPathBySpawner(int mapID, int spawnerid, float range = 1, Action<bool>? action = null, bool recordOnStateForbid = true, Action<Vector3>? targetPosAction = null) =>
        WalkTo(mapID, spawnerid, E_FindPath.Spawer, TaskSceneSources.SpawnerPosition(spawnerid), range, range, action, recordOnStateForbid, targetPosAction);

    public static void FindPathByNpc(int mapID, long npcID, float range = 1, Action<bool>? action = null, bool recordOnStateForbid = true, long targetID = 0, Action<Vector3>? targetPosAction = null)
    {
        var id = npcID != 0 ? npcID : targetID;
        var row = IsCurrentMap(mapID) ? LocalDataManager.Instance.GetNPCDataCell(id) : null;
        var position = row is null ? null : TaskSceneSources.NpcPosition(id);
        WalkTo(mapID, npcID, E_FindPath.NPC, position, range, (row?.TriggerRange ?? 0) * CentimetresToMetres, action, recordOnStateForbid, targetPosAction);
    }

    public static void FindPathByInterAction(int mapID, long interID, float range = 1, Action<bool>? action = null, bool recordOnStateForbid = true, long targetID = 0, Action<Vector3>? targetPosAction = null)
    {
        var id = interID != 0 ? interID : targetID;
        var row = IsCurrentMap(mapID) ? LocalDataManager.Instance.GetInteractDataCell(id) : null;
        var position = row is null ? null : TaskSceneSources.MinePosition(id);
        WalkTo(mapID, interID, E_FindPath.InterAction, position, range, (row?.TriggerRange ?? 0) * CentimetresToMetres, action, recordOnStateForbid, targetPosAction);
    }

    public static void FindPathByArea(int mapID, int areaID, float range = 1, Action<bool>? action = null, bool recordOnStateForbid = true, Action<Vector3>? targetPosAction = null) =>
        WalkTo(mapID, areaID, E_FindPath.Area, TaskSceneSources.Area(areaID)?.Position, range, range, action, recordOnStateForbid, targetPosAction);

    /// <summary>Begins a walk on the current map; false without a main player, who then hears nothing.</summary>
    public static bool FindPathByPosition(Vector3 position, float range = 1, Action<bool>? action = null, bool isChanageFindPath = false, bool recordOnStateForbid = true) =>
        MainPlayer() is { } player && player.ClientNavFindPath(position, MathF.Max(0, range - StopShort), action, isChanageFindPath, recordOnStateForbid);

    /// <summary>A position on any map; one on another map waits for the map change.</summary>
    public static void FindPostion(int mapID, Vector3 position, float range = 1, Action<bool>? action = null, bool isChanageFindPath = false, bool recordOnStateForbid = true)
    {
        if (IsCurrentMap(mapID))
        {
            FindPathByPosition(position, range, action, false, recordOnStateForbid);
            return;
        }

        taskManager?.SetCacheFindPath(0, mapID, 0, position, isChanageFindPath ? E_FindPath.ChanageMapPosition : E_FindPath.Position, range, action);
    }

    /// <summary>A wanted-task point; one of another server line or space waits for the map change to that space.</summary>
    public static void FindPathByWanted(ulong srvID, ulong spaceID, int pointID, float range = 1, Action<bool>? action = null, bool recordOnStateForbid = true)
    {
        if (!TaskSceneSources.HasSceneData())
        {
            return;
        }

        if (srvID == CurrentServerID() && IsCurrentMap((int)spaceID))
        {
            if (TaskSceneSources.WantedPoint(pointID) is { } point)
            {
                FindPathByPosition(point, range, action, false, recordOnStateForbid);
            }

            return;
        }

        taskManager?.SetCacheFindPath(0, (int)spaceID, pointID, Vector3.Zero, E_FindPath.Wanted, range, action);
    }

    /// <summary>A spawner of the current instance.</summary>
    public static void FindPathByEctype(int spawnerid, float range = 1, Action<bool>? action = null)
    {
        GameManager.Instance.TriggerEvent("FindPathByEctype", spawnerid);
        FindPathBySpawner(TaskSceneSources.SceneID(), spawnerid, range, action);
    }

    /// <summary>Follows a moving entity; false without a main player.</summary>
    public static bool FindToDynamicTarget(string key, ulong enityid, float range = 1, Action<bool, string>? action = null, bool tips = true) =>
        MainPlayer()?.FollowDynamicEnity(key, enityid, range, action, tips) == true;

    /// <summary>The stored radius of the area; 1 when the scene lacks it.</summary>
    public static float GetAreaDataRange(int areaID) => TaskSceneSources.Area(areaID)?.Radius ?? 1;

    /// <summary>A path from the main player to the target, with the sum of the squared horizontal lengths of its legs.</summary>
    public static bool FindPostionPath(Vector3 target, out Vector3[] corners, out float distance)
    {
        corners = [];
        distance = 0;
        return MainPlayer() is { } player
            && FindPathManager.Instance.FindPath(player.GetPosition(), target, out corners, out distance);
    }

    /// <summary>Runs the waiting cross-map walk; the main player's data has arrived on the new map.</summary>
    public static void DoCacheFindPath() => taskManager?.DoCacheFindPath();

    public static ulong CurrentServerID() => GameManager.Instance.GetCurServerID();

    private static bool IsCurrentMap(int mapID) => TaskSceneSources.SceneID() == mapID;

    private static PlayerCtrlGroup? MainPlayer() => GameManager.Instance.GetEntityCtr(GameManager.Instance.mainPlayerId) as PlayerCtrlGroup;

    /// <summary>A target on another map waits with the caller's range; one found here is walked to with its arrival range.</summary>
    private static void WalkTo(int mapID, long configID, E_FindPath kind, Vector3? found, float range, float arrivalRange, Action<bool>? action,
        bool recordOnStateForbid, Action<Vector3>? targetPosAction)
    {
        if (!IsCurrentMap(mapID))
        {
            targetPosAction?.Invoke(Vector3.Zero);
            taskManager?.SetCacheFindPath(0, mapID, configID, Vector3.Zero, kind, range, action);
            return;
        }

        targetPosAction?.Invoke(found ?? Vector3.Zero);
        if (found is { } position)
        {
            FindPathByPosition(position, arrivalRange, action, false, recordOnStateForbid);
        }
    }
}
