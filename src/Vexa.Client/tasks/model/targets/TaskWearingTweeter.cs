/*
 * Carries one id through a text parameter list, appended on write and parsed back from index 0 on
 * read.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Equip a chime.</summary>
public sealed class TaskWearingTweeter : BaseTaskType
{
    public int id;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(id.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // A null or empty list leaves id untouched.
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        id = ToInt(pramas[0]);
    }
}
