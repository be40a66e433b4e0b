/*
 * Keeps the number of talent points to light as a single entry.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Light talent points.</summary>
public sealed class TaskTalentCount : BaseTaskType
{
    public int count;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(count.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // Guards the index below; an empty list leaves count as it was.
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        count = ToInt(pramas[0]);
    }
}
