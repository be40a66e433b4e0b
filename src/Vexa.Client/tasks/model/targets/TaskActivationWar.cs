/*
 * Holds a level and a num, and accepts lists shorter than two entries.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Activate war skills of a level.</summary>
public sealed class TaskActivationWar : BaseTaskType
{
    public int level;

    public int num;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
        pramas.Add(num.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null)
        {
            return;
        }

        // Missing entries reset their fields: "3" alone gives level 3 and num 0, while a null list
        // keeps the old values.
        level = pramas.Count > 0 ? ToInt(pramas[0]) : 0;
        num = pramas.Count > 1 ? ToInt(pramas[1]) : 0;
    }
}
