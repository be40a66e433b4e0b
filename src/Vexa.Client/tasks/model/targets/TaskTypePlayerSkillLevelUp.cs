/*
 * Pairs a skill id with its wanted level in two entries, skillID first.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Raise a skill to a level.</summary>
public sealed class TaskTypePlayerSkillLevelUp : BaseTaskType
{
    public int skillID;

    public int level;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(skillID.ToString(CultureInfo.InvariantCulture));
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // Requires both entries, so a level left from one list is never paired with a skill from
        // another.
        if (pramas is null || pramas.Count < 2)
        {
            return;
        }

        skillID = ToInt(pramas[0]);
        level = ToInt(pramas[1]);
    }
}
