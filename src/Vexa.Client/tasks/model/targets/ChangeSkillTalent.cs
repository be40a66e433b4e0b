/*
 * Keeps one slot number as the first entry of a target's parameter list.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Switch the skill talent of a slot.</summary>
public sealed class ChangeSkillTalent : BaseTaskType
{
    public int slot;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(slot.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // An empty list keeps the old slot; unreadable text sets 0.
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        slot = ToInt(pramas[0]);
    }
}
