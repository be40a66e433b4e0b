using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>
/// The main-task hint: until the player hands in the watched main-line task, a hint is raised once whenever no
/// main-line task has been handed in for a while.
/// </summary>
public sealed class Special_TaskTutorial
{
    /// <summary>The main-line task of chapter 3, number 13, after which the hint is no longer needed.</summary>
    public const uint WatchedTask = 268632077;

    /// <summary>Seconds without a main-line hand-in before the hint.</summary>
    public const float HintAfter = 20f;

    private const int HandedIn = 3;

    private readonly VexaBaseDelegate _onUpdate;
    private readonly Action<int, int> _onTaskStageChange;
    private float m_MainTaskFinishTime;

    public Special_TaskTutorial()
    {
        _onUpdate = OnUpdate;
        _onTaskStageChange = OnTaskStageChange;
    }

    public bool NeedCheck { get; private set; }

    public bool IsTrigger { get; private set; }

    public void Init()
    {
        NeedCheck = false;
        IsTrigger = false;
        m_MainTaskFinishTime = GameTime.Time;
        if (!TaskHelper.IsTaskFinsh(WatchedTask))
        {
            NeedCheck = true;
            MonoHelper.AddUpdateListener(_onUpdate, E_ModuleType.CommonBusiness);
        }
        GlobalEvent.TaskStageChange.AddListener(_onTaskStageChange);
    }

    public void OnRelease()
    {
        MonoHelper.RemoveUpdateListener(_onUpdate, E_ModuleType.CommonBusiness);
        GlobalEvent.TaskStageChange.RemoveListener(_onTaskStageChange);
    }

    private void OnTaskStageChange(int kind, int taskID)
    {
        if (kind != HandedIn)
        {
            return;
        }
        if (TaskHelper.GetTaskConfig((uint)taskID)?.Base?.TaskType == Task.TaskClassifyType.MainLine)
        {
            m_MainTaskFinishTime = GameTime.Time;
            IsTrigger = false;
        }
        if ((uint)taskID == WatchedTask)
        {
            NeedCheck = false;
        }
    }

    private void OnUpdate()
    {
        if (NeedCheck && !IsTrigger && GameTime.Time - m_MainTaskFinishTime >= HintAfter)
        {
            GlobalEvent.OnShowGuidanceMainTask.Invoke(1);
            IsTrigger = true;
        }
    }
}
