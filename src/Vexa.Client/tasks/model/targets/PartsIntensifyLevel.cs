/*
 * Pairs a part number with a level as two decimal entries of a parameter list.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Enhance an equipment part to a level.</summary>
public sealed class PartsIntensifyLevel : BaseTaskType
{
    public int part;

    public int level;

    public override void OnSerialized(List<string?> pramas)
    {
        // The order must match the indexes in OnDeSerialized: part 3 at level 10 becomes "3",
        // "10".
        pramas.Add(part.ToString(CultureInfo.InvariantCulture));
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 2)
        {
            return;
        }

        part = ToInt(pramas[0]);
        level = ToInt(pramas[1]);
    }
}
