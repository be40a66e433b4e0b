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

    /// <summary>The configured cooldown in milliseconds, 0 without a configuration.</summary>
    public int GetRellyCD() => cfg?.CD ?? 0;

    public bool IsCDCloseTouch() => cfg?.IsCDCloseTouch == true;

    public string GetSkillIconPath() => cfg?.SkillIcon ?? string.Empty;

    /// <summary>The skill's display name from its job-skill description; empty when the skill has none.</summary>
    public string GetSkillName() =>
        LocalDataManager.Instance.GetJobSkillDescDataCellBySkillIdAndLevel(skillId, 1)?.SkillName ?? string.Empty;

    /// <summary>The name under which the skill's button hears its complex-UI changes.</summary>
    public string SkillComplexConfig() => string.Format(CultureInfo.InvariantCulture, "skill_{0}_[{1}]", skillId, 10000);
}
