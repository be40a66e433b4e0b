/*
 * Carries the system action through a text parameter list as its enum number, appended on write
 * and cast back on read.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Perform a system action.</summary>
public sealed class TaskTypeSystemInteract : BaseTaskType
{
    public SystemInteract playType;

    public static IReadOnlyList<TaskEnumOption<SystemInteract>> GeSystemInteractEnums() => TaskEnumUtils._systemInteractenums;

    public override void OnSerialized(List<string?> pramas)
    {
        // The number is written, not the member's name, so renumbering SystemInteract would change
        // what stored lists mean.
        pramas.Add(((int)playType).ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        playType = (SystemInteract)ToInt(pramas[0]);
    }
}
