/*
 * Keeps a count and a level as two entries, with count first.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Obtain heraldry stones of a level.</summary>
public sealed class TaskHerldryCount : BaseTaskType
{
    public int count;

    public int level;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(count.ToString(CultureInfo.InvariantCulture));
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 2)
        {
            return;
        }

        // Each entry is parsed on its own: "5", "x" gives count 5 and level 0.
        count = ToInt(pramas[0]);
        level = ToInt(pramas[1]);
    }
}
