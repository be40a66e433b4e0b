/*
 * Holds the player level to reach, written and read as a single entry.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Reach a player level.</summary>
public sealed class TaskTypePlayerLevel : BaseTaskType
{
    public int PlayerLevel;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(PlayerLevel.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        // A sign is allowed, so "-5" is stored as -5.
        PlayerLevel = ToInt(pramas[0]);
    }
}
