/*
 * Identifies the instance to clear by one number in the parameter list.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Clear an instance.</summary>
public sealed class TaskTypeLevel : BaseTaskType
{
    public int LevelID;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(LevelID.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // Without an entry LevelID keeps its value, which is 0 on a new object.
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        LevelID = ToInt(pramas[0]);
    }
}
