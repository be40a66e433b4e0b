/*
 * Carries level, quality and count through a text parameter list in that fixed order, which writer
 * and reader must share.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Wear emblems of a level and quality.</summary>
public sealed class TaskWearingQualityAmulet : BaseTaskType
{
    public int level;

    public int quality;

    public int count;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
        pramas.Add(quality.ToString(CultureInfo.InvariantCulture));
        pramas.Add(count.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // All or nothing: a list of two entries changes no field, though level and quality are
        // present.
        if (pramas is null || pramas.Count < 3)
        {
            return;
        }

        level = ToInt(pramas[0]);
        quality = ToInt(pramas[1]);
        count = ToInt(pramas[2]);
    }
}
