/*
 * Carries a skill id through a text parameter list, appended on write and parsed back from index 0
 * on read.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Use a skill.</summary>
public sealed class TaskTypeUseSkill : BaseTaskType
{
    public int SkillID;

    public override void OnSerialized(List<string?> pramas)
    {
        // Invariant culture keeps the text the same under any locale.
        pramas.Add(SkillID.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        SkillID = ToInt(pramas[0]);
    }
}
