/*
 * Refers to the task to finish by its id, held in one entry.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Finish a task.</summary>
public sealed class TaskTypeFinishTask : BaseTaskType
{
    public int taskID;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(taskID.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        // The id must fit a signed 32-bit number; a larger one reads as 0.
        taskID = ToInt(pramas[0]);
    }
}
