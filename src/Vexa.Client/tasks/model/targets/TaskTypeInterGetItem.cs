/*
 * Adds an item drop, joined into one entry, after the id list that the base class writes.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>Interact with objects to obtain an item.</summary>
public sealed class TaskTypeInterGetItem : TaskTypeInterAction
{
    public int TaskItemID;

    public int TaskItemMin;

    public int TaskItemMax;

    public int Prob;

    public override void OnSerialized(List<string?> pramas)
    {
        // Must come first, because the drop is read from index 1.
        base.OnSerialized(pramas);
        pramas.Add(TaskItemDrop.Join(TaskItemID, TaskItemMin, TaskItemMax, Prob));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        base.OnDeSerialized(pramas);
        // Fewer than four numbers keep the old drop, but a non-numeric piece throws after the base
        // has already read InterID.
        if (pramas is null || pramas.Count < 2 || TaskItemDrop.Read(pramas[1]) is not { } drop)
        {
            return;
        }

        TaskItemID = drop[0];
        TaskItemMin = drop[1];
        TaskItemMax = drop[2];
        Prob = drop[3];
    }
}
