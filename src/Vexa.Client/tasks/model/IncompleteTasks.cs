using System.Globalization;
using SGF;

namespace Vexa.Client.Tasks.Task;

/// <summary>
/// The game reads a task's base, pick-up and finishing parts and its targets' path finding without testing for
/// absence; a task whose document leaves one of them out is dropped at load, so that no lookup meets it later.
/// </summary>
public static class IncompleteTasks
{
    public static void Drop(TaskConfigs configs)
    {
        configs.list ??= [];
        configs.typelist ??= [];
        List<uint>? incomplete = null;
        foreach (var (id, task) in configs.list)
        {
            if (!IsComplete(task))
            {
                (incomplete ??= []).Add(id);
            }
        }
        foreach (uint id in incomplete ?? [])
        {
            configs.list.Remove(id);
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[TaskManager] task {0} left out: its base, pick-up, finishing or path-finding part is missing", id));
        }
    }

    private static bool IsComplete(TaskConfigInfo? task) =>
        task is { Base: not null, Condition: not null, TaskFinishInfo: { } finish }
        && finish.Targets?.TrueForAll(slot => slot?.Target is null || slot.Target.FindPath is not null) != false;
}
