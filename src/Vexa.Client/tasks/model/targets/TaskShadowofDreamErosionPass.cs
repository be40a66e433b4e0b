/*
 * Stores one instance id as signed 32-bit decimal text.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Clear an instance of the team daily play.</summary>
public sealed class TaskShadowofDreamErosionPass : BaseTaskType
{
    public int id;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(id.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        // An id above 2147483647 does not fit and reads as 0, without an exception.
        id = ToInt(pramas[0]);
    }
}
