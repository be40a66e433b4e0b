/*
 * Stores the id of the partner to place in the team as one entry.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Put a partner into the battle team.</summary>
public sealed class TaskTypeGuidePartnerInBattle : BaseTaskType
{
    public int PartnerID;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(PartnerID.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        // An unreadable entry still overwrites the old id with 0, unlike a missing one.
        PartnerID = ToInt(pramas[0]);
    }
}
