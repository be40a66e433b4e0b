/*
 * Pairs a partner position with an aptitude value in two entries, index first.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>A partner at a position has an aptitude above a value.</summary>
public sealed class TaskPartnerQualification : BaseTaskType
{
    public int index;

    public int qualification;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(index.ToString(CultureInfo.InvariantCulture));
        pramas.Add(qualification.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // Two entries are the minimum: a list with index alone, or a null list, keeps both old
        // values.
        if (pramas is null || pramas.Count < 2)
        {
            return;
        }

        index = ToInt(pramas[0]);
        qualification = ToInt(pramas[1]);
    }
}
