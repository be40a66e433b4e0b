/*
 * Stores the seven numbers that describe the wanted equipment, one list entry each. OnSerialized
 * and OnDeSerialized share the order level, quality, count, part, job, subQuality, AccessMethods,
 * and nothing in the list names the entries.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Obtain equipment of at least a level and quality.</summary>
public sealed class TaskGetEquipQuality : BaseTaskType
{
    public int level;

    public int quality;

    public int count;

    public int part;

    public int job;

    public int subQuality;

    public int AccessMethods;

    public override void OnSerialized(List<string?> pramas)
    {
        // Entries go to the end, but reading starts at index 0, so the list must be empty here for
        // a round trip.
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
        pramas.Add(quality.ToString(CultureInfo.InvariantCulture));
        pramas.Add(count.ToString(CultureInfo.InvariantCulture));
        pramas.Add(part.ToString(CultureInfo.InvariantCulture));
        pramas.Add(job.ToString(CultureInfo.InvariantCulture));
        pramas.Add(subQuality.ToString(CultureInfo.InvariantCulture));
        pramas.Add(AccessMethods.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // A list of six entries leaves all seven fields as they were.
        if (pramas is null || pramas.Count < 7)
        {
            return;
        }

        level = ToInt(pramas[0]);
        quality = ToInt(pramas[1]);
        count = ToInt(pramas[2]);
        part = ToInt(pramas[3]);
        job = ToInt(pramas[4]);
        subQuality = ToInt(pramas[5]);
        AccessMethods = ToInt(pramas[6]);
    }
}
