using System.Globalization;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>One skill a slot holds, with its configuration.</summary>
public sealed class SkillInfo
{
    public int skillId;

    public SkillConfig? cfg;

    /// <summary>The skill belongs to the normal-attack set.</summary>
    public bool IsNormalSkill;

    public List<EnumSkillSlotSpShow> m_SkillSlotSpShow = [];

    /// <summary>The level the player has the skill at; its job-skill row of that level gives the cost.</summary>
    public int skillLevel = 1;

    /// <summary>The configured cooldown in milliseconds, 0 without a configuration.</summary>
    public int GetRellyCD() => cfg?.CD ?? 0;

    public bool IsCDCloseTouch() => cfg?.IsCDCloseTouch == true;

    public string GetSkillIconPath() => cfg?.SkillIcon ?? string.Empty;

    /// <summary>The consume value of the skill's job-skill row at its level; 0 without a row.</summary>
    public int GetPlayerSkillConsume() =>
        LocalDataManager.Instance.GetJobSkillDescDataCellBySkillIdAndLevel(skillId, skillLevel)?.SkillConsume ?? 0;

    /// <summary>The skill's display name from its job-skill description; empty when the skill has none.</summary>
    public string GetSkillName() =>
        LocalDataManager.Instance.GetJobSkillDescDataCellBySkillIdAndLevel(skillId, 1)?.SkillName ?? string.Empty;

    /// <summary>The name under which the skill's button hears its complex-UI changes.</summary>
    public string SkillComplexConfig() => string.Format(CultureInfo.InvariantCulture, "skill_{0}_[{1}]", skillId, 10000);
}
