/*
 * Connects the lookup delegates of HudTaskMarks to the task queries and forwards the two global
 * marker-change events to it, casting each state to int on the way. Plug installs the lookups and
 * listeners; Unplug takes the listeners off and puts back lookups that answer with zeros, an empty
 * list or an empty string. TaskManager calls them from Init and Release.
 */
using Vexa.Client.Framework;
using Vexa.Client.UI;

namespace Vexa.Client.Tasks;

/// <summary>Plugs the task marks into the pendants' hook and relays the marker events to it while the task system runs.</summary>
public static class TaskHudMarks
{
    /// <summary>
    /// Held in a field because RemoveListener has to be given the delegate that AddListener got; a
    /// lambda written out again at each call would not match.
    /// </summary>
    private static readonly Action<long, uint, int, TaskNpc.StateEnum> RelayNpc =
        (id, taskID, type, state) => HudTaskMarks.NpcChanged.Invoke(id, taskID, type, (int)state);

    private static readonly Action<long, uint, int, TaskNpc.StateEnum> RelayInter =
        (id, taskID, type, state) => HudTaskMarks.InterChanged.Invoke(id, taskID, type, (int)state);

    public static void Plug()
    {
        HudTaskMarks.NpcMark = id =>
        {
            uint taskID = 0;
            var state = TaskHelper.QueryNpcTaskEnum(id, ref taskID);
            return ((int)state, taskID);
        };
        HudTaskMarks.InterMark = id =>
        {
            uint taskID = 0;
            var state = TaskHelper.QueryInterTaskEnum(id, ref taskID);
            return ((int)state, taskID);
        };
        HudTaskMarks.NpcMarkers = id => TaskHelper.GetTaskNpcs(id)?.ConvertAll(marker => (marker.TaskID, marker.TaskType, (int)marker.StateE)) ?? [];
        HudTaskMarks.MarkSprite = (taskID, state) => TaskManager.GetHUDTaskIconNameByType(TaskHelper.TaskClassOf(taskID), (TaskNpc.StateEnum)state);
        // Removed before being added, so a second Plug without an Unplug between them does not
        // relay each change twice.
        GlobalEvent.OnTaskNpcChange.RemoveListener(RelayNpc);
        GlobalEvent.OnTaskInterChange.RemoveListener(RelayInter);
        GlobalEvent.OnTaskNpcChange.AddListener(RelayNpc);
        GlobalEvent.OnTaskInterChange.AddListener(RelayInter);
    }

    public static void Unplug()
    {
        GlobalEvent.OnTaskNpcChange.RemoveListener(RelayNpc);
        GlobalEvent.OnTaskInterChange.RemoveListener(RelayInter);
        HudTaskMarks.NpcMark = _ => (0, 0);
        HudTaskMarks.InterMark = _ => (0, 0);
        HudTaskMarks.NpcMarkers = _ => [];
        HudTaskMarks.MarkSprite = (_, _) => string.Empty;
    }
}
