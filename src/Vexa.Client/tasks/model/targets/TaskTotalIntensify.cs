/*
 * Keeps the total enhancement level to reach as one decimal entry.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Reach a total enhancement level.</summary>
public sealed class TaskTotalIntensify : BaseTaskType
{
    public int totalLevel;

    public override void OnSerialized(List<string?> pramas)
    {
        // The invariant culture keeps the text independent of the machine's regional settings,
        // matching how ToInt parses.
        pramas.Add(totalLevel.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        totalLevel = ToInt(pramas[0]);
    }
}
