/*
 * Turns the task configuration into services and markers for the map just loaded.
 * OnSceneMapLoadComplete clears what the last map left, then RegisterTask looks at each task's
 * pick-up, hand-in and steps, and files a service with RegisterService and, where one is shown, a
 * marker with RegisterMarker. The condition group of each service is remembered in
 * _mapConditionGroups until the next load releases it. The general refresh of NPC services and
 * markers comes last, once they are all registered.
 */
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tasks.Task;
using Vexa.Client.World;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tasks;

/// <summary>The task services and markers of a loaded map: where each task is taken, handed in and advanced.</summary>
public sealed partial class TaskManager
{
    // The condition groups of the current map's services, released when the map's services are rebuilt.
    private readonly List<int> _mapConditionGroups = [];

    /// <summary>Drops the map's services and markers and registers those of every configured task on this map.</summary>
    public void OnSceneMapLoadComplete(int mapID)
    {
        ServerServiceManager.Instance.ClearAllService();
        taskNpcManager.Clear();
        // Comes after ClearAllService, so that no registered service still names a group that has
        // been released.
        ReleaseMapConditionGroups();
        // Without a configuration the loop is empty, but the old map's services are still cleared
        // and the event below is still raised.
        foreach (var (taskID, config) in TaskConfigs?.list ?? [])
        {
            if (config is not null)
            {
                RegisterTask(mapID, taskID, config);
            }
        }
        GameManager.Instance.UpdateAllNpcServiceState();
        taskNpcManager.UpdataAll();
        GlobalEvent.OnTaskConfigLoad.Invoke(null);
    }

    private void ReleaseMapConditionGroups()
    {
        foreach (int group in _mapConditionGroups)
        {
            GlobalFunctionManager.Instance.ReleaseConditionGroup(group);
        }
        // Emptied so that the next load does not release the same groups a second time.
        _mapConditionGroups.Clear();
    }

    private void RegisterTask(int mapID, uint taskID, TaskConfigInfo config)
    {
        // Numbers the task's NPC services on this map and goes into their effect ids as taskID *
        // 100 + n. Task 1203 with a pick-up, a hand-in and one NPC step gets 120300, 120301 and
        // 120302; without the pick-up the hand-in gets 120300. A product too large for an int
        // wraps instead of throwing.
        int n = 0;
        int taskClass = (int)(config.Base?.TaskType ?? 0);
        string taskName = LanguageManager.Instance.GetLanguageByKey(config.Base?.TaskName_Key);
        if (config.Condition is { AutoPick: false, PickEffects: [var pickEffect, ..] } pick && pick.PickTaskMapID == mapID
            && TaskSceneSources.NpcPosition(pick.PickTaskNPC) is not null)
        {
            uint previous = config.Base?.PreTaskID ?? 0;
            var conditions = new List<CMCondition>();
            // A previous task id of 0 means there is none, so the pick-up then depends on level
            // and the task's own state alone.
            if (previous != 0)
            {
                conditions.Add(new TaskFinishCondition { TaskID = previous });
            }
            conditions.Add(new LevelCondition { Level = pick.Level });
            conditions.Add(new TaskRunningCondition { TaskID = taskID, Flag = true });
            conditions.Add(new TaskFinishCondition { TaskID = taskID, Flag = true });
            int group = RegisterService(ServerServiceType.NPC, RegServiceSubType.Task_Pick, taskID, 0, pick.PickTaskNPC,
                unchecked((int)taskID * 100), TaskHelper.WildCardStr(ShowText(pickEffect), pick.PickTaskNPC) ?? string.Empty, conditions);
            RegisterMarker(pick.PickTaskNPC, inter: false, new TaskNpc { TaskID = taskID, TaskType = taskClass, taskNPCSource = TaskNpc.TaskNPCSource.Accept, ConditionID = group });
            n = 1;
        }
        // At least one finish effect is required, but its text is not used here: the service
        // carries the task's name.
        if (config.TaskFinishInfo is { AutoFinish: false, FinishEffects: [_, ..] } finish && finish.FinishTaskMapID == mapID
            && TaskSceneSources.NpcPosition(finish.FinishTaskNPC) is not null)
        {
            int group = RegisterService(ServerServiceType.NPC, RegServiceSubType.Task_Finish, taskID, 0, finish.FinishTaskNPC,
                unchecked((int)taskID * 100 + n), taskName, [new TaskCommitCondition { TaskID = taskID }, new TaskRunningCondition { TaskID = taskID }]);
            RegisterMarker(finish.FinishTaskNPC, inter: false, new TaskNpc { TaskID = taskID, TaskType = taskClass, taskNPCSource = TaskNpc.TaskNPCSource.Commit, ConditionID = group });
            n++;
        }
        foreach (var target in config.TaskFinishInfo?.Targets ?? [])
        {
            if (target?.Target is not { } step || step.TargetType is not (EffectTargetType.NPC or EffectTargetType.InterAction))
            {
                continue;
            }
            bool inter = step.TargetType == EffectTargetType.InterAction;
            // An NPC step is kept only when its NPC has a position. An interaction step skips that
            // test, and neither kind compares a map id as the pick-up and hand-in do.
            if (!inter && TaskSceneSources.NpcPosition(step.TargetID) is null)
            {
                continue;
            }
            // The first effect's text names the service if it is not empty; otherwise the task's
            // name does.
            string name = step.Effects is [var first, ..] && ShowText(first) is { Length: > 0 } text ? TaskHelper.WildCardStr(text, step.TargetID)! : taskName;
            RegisterService(inter ? ServerServiceType.InterAction : ServerServiceType.NPC, RegServiceSubType.Task_Event, taskID, step.ID, step.TargetID,
                inter ? 0 : unchecked((int)taskID * 100 + n), name,
                [new TaskEventFinishCondition { TaskID = taskID, EventID = step.ID, Flag = true }, new TaskRunningCondition { TaskID = taskID }]);
            // TaskType holds the step's own type here, while pick-up and hand-in markers hold the
            // task's class.
            var marker = new TaskNpc { TaskID = taskID, TaskEventID = step.ID, TaskType = (int)(step.TaskType?.TaskType ?? 0), taskNPCSource = TaskNpc.TaskNPCSource.TaskEvent };
            if (!inter)
            {
                RegisterMarker(step.TargetID, inter: false, marker);
                n++;
            }
            else if (LocalDataManager.Instance.GetInteractDataCell(step.TargetID)?.IsShowTask == true)
            {
                // Only the marker depends on IsShowTask; the interaction service above is
                // registered either way. n stays as it is, because interaction services use effect
                // id 0.
                RegisterMarker(step.TargetID, inter: true, marker);
            }
        }
    }

    // Each service gets a condition group of its own: sub-group 0 holding all its conditions, checked by their kinds.
    private int RegisterService(ServerServiceType type, RegServiceSubType subType, uint taskID, int stepID, long objID, int effectID,
        string name, List<CMCondition> conditions)
    {
        int group = GlobalFunctionManager.Instance.GetConditionGroupID();
        GlobalFunctionManager.Instance.RegisterConditions(group,
            conditions.ConvertAll(condition => GlobalFunctionManager.BuildCondition(group, (int)condition.ConditionType, condition, 0)), 0);
        _mapConditionGroups.Add(group);
        ServerServiceManager.Instance.RegisterService(type, new ServerService
        {
            ServiceName = name,
            ConditionGroupID = group,
            EffectID = effectID,
            ServiceSourceID = (int)taskID,
            ServiceSourceSubID = stepID,
            ObjID = (uint)objID,
            regServiceSubType = subType,
            IsTaskServer = true,
        });
        return group;
    }

    private void RegisterMarker(long id, bool inter, TaskNpc marker)
    {
        marker.Update(marker.TaskID);
        if (inter)
        {
            taskNpcManager.RegisterInter(id, marker);
        }
        else
        {
            taskNpcManager.RegisterNpc(id, marker);
        }
    }

    // The text of the effect's language key; the text stored beside the key is the authoring tool's and never shown.
    private static string? ShowText(EffectJsonData? effect) => effect?.ShowText;
}
