/*
 * Keeps object ids in one comma-joined entry, which TaskTypeInterGetItem extends with a second.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>Interact with objects with these ids.</summary>
public class TaskTypeInterAction : BaseTaskType
{
    public List<long> InterID = [];

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(JoinIds(InterID));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        // An empty entry keeps the old ids; "7,x" throws before any change.
        InterID = ReadIds(pramas[0]) ?? InterID;
    }
}
