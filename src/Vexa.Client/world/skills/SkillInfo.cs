using System.Globalization;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>One skill a slot holds, with its configuration.</summary>
public sealed class SkillInfo
{
    public int skillId;

    public SkillConfig? cfg;

    /// <summary>The data of the unit that owns the skill; not owned.</summary>
    public VitalSignData? playerData;

    /// <summary>The level the player has the skill at, written by the slot from the server's skill record; its job-skill row of that level gives the icon and the cost.</summary>
    public int skillLevel = 1;

    /// <summary>The skill belongs to the normal-attack set.</summary>
    public bool IsNormalSkill;

    public List<EnumSkillSlotSpShow> m_SkillSlotSpShow = [];

    /// <summary>
    /// Binds the skill to its owner and asks for its document; the configuration is there at once when the document
    /// was loaded before, otherwise it arrives later and the slot leaves the skill out.
    /// </summary>
    public void Create(int id, VitalSignData? owner)
    {
        skillId = id;
        playerData = owner;
        cfg = null;
        LocalDataManager.Instance.GetSkillJson(id, document =>
        {
            if (document?.config is { } config && skillId == id)
            {
                cfg = config;
            }
        });
    }

    /// <summary>The configured cooldown in milliseconds, 0 without a configuration.</summary>
    public int GetRellyCD() => cfg?.CD ?? 0;

    public bool IsCDCloseTouch() => cfg?.IsCDCloseTouch == true;

    /// <summary>The skill's sprite name in the skill icon atlas: from the job-skill row for a player, the partner-skill row for a partner, else empty.</summary>
    public string GetSkillIconPath()
    {
        string? path = playerData?.EntityType switch
        {
            E_EntityType.Player => LocalDataManager.Instance.GetJobSkillDescDataCellBySkillIdAndLevel(skillId, skillLevel)?.IconPath,
            E_EntityType.Partner => LocalDataManager.Instance.GetPartnerSkillDescDataCellBySkillIdAndLevel(skillId, PartnerSkillLevel())?.IconPath,
            _ => null,
        };
        return (path ?? string.Empty).Replace("Assets/Res/", string.Empty, StringComparison.Ordinal).Replace(".png", string.Empty, StringComparison.Ordinal);
    }

    // A partner's skill level comes with its star: the partner-skill row of the partner at its current star, else 1.
    private int PartnerSkillLevel()
    {
        if (playerData?.myOwnerNtt is not { } partner)
        {
            return 1;
        }
        int partnerId = (int)partner.ConfigIndex;
        int star = GameManager.Instance.GetPartnerStarById(partnerId);
        return LocalDataManager.Instance.GetParSkillDataCell(partnerId, star)?.ParSkillLV ?? 1;
    }

    /// <summary>The consume value of the skill's job-skill row at its level; 0 without a row.</summary>
    public int GetPlayerSkillConsume() =>
        LocalDataManager.Instance.GetJobSkillDescDataCellBySkillIdAndLevel(skillId, skillLevel)?.SkillConsume ?? 0;

    /// <summary>The skill's display name from its job-skill description; empty when the skill has none.</summary>
    public string GetSkillName() =>
        LocalDataManager.Instance.GetJobSkillDescDataCellBySkillIdAndLevel(skillId, 1)?.SkillName ?? string.Empty;

    /// <summary>The name under which the skill's button hears its complex-UI changes.</summary>
    public string SkillComplexConfig() => string.Format(CultureInfo.InvariantCulture, "skill_{0}_[{1}]", skillId, 10000);
}
