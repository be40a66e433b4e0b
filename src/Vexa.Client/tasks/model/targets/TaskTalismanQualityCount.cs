/*
 * Stores count, level and quality in that order as three decimal entries.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Polish emblems of a tier and quality.</summary>
public sealed class TaskTalismanQualityCount : BaseTaskType
{
    public int count;

    public int level;

    public int quality;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(count.ToString(CultureInfo.InvariantCulture));
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
        pramas.Add(quality.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // With two entries nothing is read, so the fields never mix values from two lists.
        if (pramas is null || pramas.Count < 3)
        {
            return;
        }

        // Unreadable text in one entry sets only that field to 0.
        count = ToInt(pramas[0]);
        level = ToInt(pramas[1]);
        quality = ToInt(pramas[2]);
    }
}
