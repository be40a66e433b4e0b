/*
 * Passes one adventure level through the parameter list as decimal text.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Reach an adventure level.</summary>
public sealed class TaskTypeAdventureLevel : BaseTaskType
{
    public int AdventureLevel;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(AdventureLevel.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // Null and empty lists both leave AdventureLevel unchanged, while entries after the first
        // are ignored.
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        AdventureLevel = ToInt(pramas[0]);
    }
}
