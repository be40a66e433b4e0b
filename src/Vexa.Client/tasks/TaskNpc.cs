using ProtoMsg;
using Vexa.Client.World;

namespace Vexa.Client.Tasks;

/// <summary>The task marker of an NPC or an interactive object: one task it takes part in and how that task shows on it.</summary>
public class TaskNpc
{
    /// <summary>Marker states in display precedence.</summary>
    public enum StateEnum
    {
        None = 0,
        Finish = 1,
        Runnig = 2,
        Accept = 3,
        Commit = 4,
    }

    /// <summary>Why the marker exists.</summary>
    public enum TaskNPCSource
    {
        Accept = 1,
        Commit = 2,
        TaskEvent = 3,
    }

    public uint TaskID;

    /// <summary>For a step marker, the id of the step it stands for; else 0.</summary>
    public int TaskEventID;

    /// <summary>The task's class for give and hand-in markers; the step's kind for step markers.</summary>
    public int TaskType;
    public TaskNPCSource taskNPCSource;

    /// <summary>For a give marker, the condition group that says whether the task can be taken now; else 0.</summary>
    public int ConditionID;
    public bool IsDirty;
    private StateEnum stateE;

    public StateEnum StateE
    {
        get => stateE;
        set
        {
            if (stateE != value)
            {
                stateE = value;
                IsDirty = true;
            }
        }
    }

    /// <summary>The task is under way here.</summary>
    public bool State => stateE == StateEnum.Runnig;

    public void ResetDirty() => IsDirty = false;

    /// <summary>Re-evaluates the marker from the player's task data; false, changing nothing, for another task.</summary>
    public bool Update(uint taskID)
    {
        if (taskID != TaskID)
        {
            return false;
        }
        // A record rewarded or deleted that still waits to be removed is not under way: the finished bit decides.
        if (TaskHelper.ContainTask(taskID) && TaskHelper.GetRunningTaskState(taskID) is { } running)
        {
            StateE = running switch
            {
                TaskStateEnum.TaskStageRunning => taskNPCSource == TaskNPCSource.TaskEvent ? StepState() : StateEnum.Runnig,
                TaskStateEnum.TaskStageFinished => taskNPCSource == TaskNPCSource.TaskEvent ? StepState() : StateEnum.Commit,
                _ => StateEnum.Finish,
            };
        }
        else if (TaskHelper.IsTaskFinsh(taskID))
        {
            StateE = StateEnum.Finish;
        }
        else
        {
            StateE = StateEnum.None;
            if (taskNPCSource == TaskNPCSource.Accept && GameManager.Instance.IsConditionMete(ConditionID, []))
            {
                StateE = StateEnum.Accept;
            }
        }
        return true;
    }

    private StateEnum StepState() => TaskHelper.IsFinishTaskEvent(TaskID, TaskEventID) ? StateEnum.Finish : StateEnum.Runnig;
}
