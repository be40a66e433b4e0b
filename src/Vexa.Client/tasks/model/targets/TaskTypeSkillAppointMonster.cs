/*
 * Carries the monster source through a text parameter list as its enum number, appended on write
 * and cast back from index 0 on read.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Kill monsters of a map or an instance.</summary>
public sealed class TaskTypeSkillAppointMonster : BaseTaskType
{
    public MonsterSourceEnum sourceType;

    public static IReadOnlyList<TaskEnumOption<MonsterSourceEnum>> GetMonsterSourceEnums() => TaskEnumUtils._monstersourceenums;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(((int)sourceType).ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        // The cast does no range check, so a number matching no named member is stored too.
        sourceType = (MonsterSourceEnum)ToInt(pramas[0]);
    }
}
