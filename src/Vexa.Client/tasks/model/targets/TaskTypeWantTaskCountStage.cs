/*
 * Carries wantedID through a text parameter list, appended on write and parsed back from index 0
 * on read.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Take part in wanted tasks of a stage.</summary>
public sealed class TaskTypeWantTaskCountStage : BaseTaskType
{
    public int wantedID;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(wantedID.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // With no entry to read, wantedID keeps its current value.
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        wantedID = ToInt(pramas[0]);
    }
}
