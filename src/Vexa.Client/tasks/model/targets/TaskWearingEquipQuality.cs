/*
 * Carries five equipment conditions through a text parameter list by position alone, so the order
 * of writing and the indexes read must change together.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Wear equipment of at least a level and quality.</summary>
public sealed class TaskWearingEquipQuality : BaseTaskType
{
    public int level;

    public int quality;

    public int count;

    public string? idList;

    public int part;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
        pramas.Add(quality.ToString(CultureInfo.InvariantCulture));
        pramas.Add(count.ToString(CultureInfo.InvariantCulture));
        // Added unconverted, so a null idList becomes a null entry that still holds index 3 and
        // keeps part at 4.
        pramas.Add(idList);
        pramas.Add(part.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null)
        {
            return;
        }

        // Shorter lists are accepted: with two entries, level and quality are parsed, count and
        // part become 0 and idList becomes empty.
        level = pramas.Count > 0 ? ToInt(pramas[0]) : 0;
        quality = pramas.Count > 1 ? ToInt(pramas[1]) : 0;
        count = pramas.Count > 2 ? ToInt(pramas[2]) : 0;
        idList = pramas.Count > 3 ? pramas[3] : string.Empty;
        part = pramas.Count > 4 ? ToInt(pramas[4]) : 0;
    }
}
