/*
 * Stores the floor to clear as the one entry of a target's parameters.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Clear a floor of the secret area.</summary>
public sealed class TaskSecretAreaLevel : BaseTaskType
{
    public int level;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        // Blanks and a sign are accepted, so " 12 " reads as 12.
        level = ToInt(pramas[0]);
    }
}
