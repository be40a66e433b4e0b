using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests;

/// <summary>Puts one skill in a slot the way a refreshed slot holds it, for beds that need a slot without a role's data.</summary>
internal static class SkillSlotFilling
{
    public static void SetSkill(this SkillContainer slot, SkillInfo skill)
    {
        slot.SkillInfos.Clear();
        slot.ShowSkillInfos.Clear();
        slot.SkillInfos.Add(skill);
        slot.ShowSkillInfos.Add(skill);
        slot.curSkillIdx = 0;
        slot.ActionRefreshSkill?.Invoke(skill, skill);
    }
}
