/*
 * Keeps the ids of the monsters to kill as one comma-joined entry.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>Kill monsters with these ids.</summary>
public class TaskTypeKillMonster : BaseTaskType
{
    public List<long> MonsterID = [];

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(JoinIds(MonsterID));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        // Assigned only after the whole entry parses, so a malformed one leaves MonsterID intact.
        MonsterID = ReadIds(pramas[0]) ?? MonsterID;
    }
}
