/*
 * Stores a skill level and a battle-seat type as two numbers, and offers the type options held by
 * TaskEnumUtils.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>A skill of a battle-seat type at a level.</summary>
public sealed class TaskSkillLevel : BaseTaskType
{
    public int level;

    public SkillType skillType;

    public static IReadOnlyList<TaskEnumOption<SkillType>> GetSkillType() => TaskEnumUtils._skilltypeenums;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(level.ToString(CultureInfo.InvariantCulture));
        pramas.Add(((int)skillType).ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 2)
        {
            return;
        }

        level = ToInt(pramas[0]);
        // The number is cast back directly: "4" gives Battleseat_Ultimate, and unreadable text
        // gives Anything, whose value is 0.
        skillType = (SkillType)ToInt(pramas[1]);
    }
}
