/*
 * Holds four partner conditions as decimal entries in the order count, level, star, quality.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Have partners of at least a level.</summary>
public sealed class TaskPartnerCount : BaseTaskType
{
    public int count;

    public int level;

    public int star;

    public int quality;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(count.ToString(CultureInfo.InvariantCulture));
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
        pramas.Add(star.ToString(CultureInfo.InvariantCulture));
        pramas.Add(quality.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // All four entries must be present, since a shorter list is ignored whole.
        if (pramas is null || pramas.Count < 4)
        {
            return;
        }

        // For example, "3", "20", "x", "2" gives count 3, level 20, star 0 and quality 2.
        count = ToInt(pramas[0]);
        level = ToInt(pramas[1]);
        star = ToInt(pramas[2]);
        quality = ToInt(pramas[3]);
    }
}
