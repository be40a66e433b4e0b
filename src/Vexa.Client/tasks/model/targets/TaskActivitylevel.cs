/*
 * Stores the activity value to reach as a single decimal entry.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Reach a daily activity.</summary>
public sealed class TaskActivitylevel : BaseTaskType
{
    public int value;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(value.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        // Text such as "80.5" is no whole number, so it reads as 0.
        value = ToInt(pramas[0]);
    }
}
