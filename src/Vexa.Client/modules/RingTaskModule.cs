using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using VexaProject.Service.RedPoint;

namespace VexaProject.Module;

/// <summary>The ring-task module (module 6): the ring tasks in order, those the player holds, and their badge.</summary>
public sealed class RingTaskModule : BusinessModule
{
    public List<uint> RingTaskIds { get; } = [];

    public HashSet<uint> HeldTasks { get; } = [];

    /// <summary>While the first ring task is neither held nor finished, its badge shows whether the ring-task system is open.</summary>
    public void CheckRingTaskGetInfo()
    {
        if (RingTaskIds.Count == 0 || HeldTasks.Contains(RingTaskIds[0]) || TaskHelper.IsTaskFinsh(RingTaskIds[0]))
        {
            return;
        }

        RedPointManager.Instance.TriggerConditionTypeBoolValue((int)RedPointConditionType.RingTaskNotReceive, SystemOpenManager.Instance.SystemIsOpen(SystemOpenType.RingTask));
    }
}
