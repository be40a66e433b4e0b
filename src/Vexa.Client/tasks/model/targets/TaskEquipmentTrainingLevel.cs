/*
 * Stores four numbers for an equipment target as consecutive entries, and reads them back by
 * position.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Bring equipment of a level to a perfection.</summary>
public sealed class TaskEquipmentTrainingLevel : BaseTaskType
{
    public int count;

    public int level;

    public int perfection;

    public int refinement;

    public override void OnSerialized(List<string?> pramas)
    {
        // The entries carry no names, so this order is the format; swapping two lines here means
        // swapping their indexes in OnDeSerialized.
        pramas.Add(count.ToString(CultureInfo.InvariantCulture));
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
        pramas.Add(perfection.ToString(CultureInfo.InvariantCulture));
        pramas.Add(refinement.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // Three entries change nothing, not even the first three fields.
        if (pramas is null || pramas.Count < 4)
        {
            return;
        }

        count = ToInt(pramas[0]);
        level = ToInt(pramas[1]);
        perfection = ToInt(pramas[2]);
        refinement = ToInt(pramas[3]);
    }
}
