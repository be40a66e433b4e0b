using ProtoMsg;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>The partner powers: level, aptitude conversion, skills, stars and equipment of the partners in play, and the assist of those assisting.</summary>
public sealed partial class FightPowerManager
{
    private const int LastPartnerSlotType = 3;
    private const float CoefficientBase = 10000f;

    /// <summary>The nature row's power of the partner's nature at its level.</summary>
    public long GetPartnerLevelPower(PartnerMD partner, PartnerDataCell? row) =>
        row is null ? 0 : LocalDataManager.Instance.GetPartnerNatureDataCell(row.Nature, partner.Level)?.Power ?? 0;

    /// <summary>The power each aptitude's value converts to, by the conversion steps of its qualification.</summary>
    public long GetPartnerConversionPower(PartnerMD partner)
    {
        long power = 0;
        foreach (var aptitude in partner.AMD?.Aptitudes.Values ?? [])
        {
            int value = aptitude.BaseValue + aptitude.LevelValue;
            foreach (var step in LocalDataManager.Instance.GetParConversionDataCell(aptitude.AptiudeID, value) ?? [])
            {
                power += step.Power + Coefficient(value - step.Range, step.PowerCo);
            }
        }

        return power;
    }

    /// <summary>The powers of the partner's own skills and its partner skill at its star.</summary>
    public long GetPartnerSkillPower(PartnerMD partner)
    {
        var config = LocalDataManager.Instance;
        if (config.GetParSkillDataCell((int)partner.Index, partner.CurStar) is not { } skills)
        {
            return 0;
        }

        long power = 0;
        var own = skills.SelfSkill ?? [];
        var ownLevels = skills.SelfSkillLV ?? [];
        for (int i = 0; i < own.Count && i < ownLevels.Count; i++)
        {
            power += config.GetPartnerSkillDescDataCellBySkillIdAndLevel(own[i], ownLevels[i])?.Power ?? 0;
        }

        return power + (config.GetPartnerSkillDescDataCellBySkillIdAndLevel(skills.ParSkill, skills.ParSkillLV)?.Power ?? 0);
    }

    /// <summary>The main-attribute power of the partner's three equipment slots.</summary>
    public long GetPartnerEquipedEquipPower(PartnerMD partner)
    {
        long power = 0;
        for (int slotType = 1; slotType <= LastPartnerSlotType; slotType++)
        {
            power += GetEquipMDPropsPower(Items?.GetPartnerEquipedEquip(partner.ID, slotType));
        }

        return power;
    }

    /// <summary>The star share of the partner's level and conversion power, by its quality and star.</summary>
    public long GetStarExpendPower(PartnerMD partner, PartnerDataCell? row)
    {
        if (row is null || LocalDataManager.Instance.GetStarExpendDataCell(row.Quality, partner.CurStar) is not { } star)
        {
            return 0;
        }

        return star.Power * (GetPartnerLevelPower(partner, row) + GetPartnerConversionPower(partner)) / PercentBase;
    }

    /// <summary>
    /// The assist power of a partner in its seat: for each qualification of the seat's tiers, the tier its aptitude
    /// value reaches, and that tier's power with the value's excess over the tier's requirement.
    /// </summary>
    public long GetAssistPower(PartnerMD partner, PartnerDataCell? row = null)
    {
        var tiers = LocalDataManager.Instance.GetAssistDataCells(GameManager.Instance.GetPlayerJob(), partner.CurSeat);
        if (tiers.Count == 0)
        {
            return 0;
        }

        long power = 0;
        var qualifications = tiers[0].Qualifications ?? [];
        for (int k = 0; k < qualifications.Count; k++)
        {
            if (AptitudeOf(partner, qualifications[k]) is not { } aptitude)
            {
                continue;
            }

            int value = aptitude.BaseValue + aptitude.LevelValue;
            int tier = 0;
            while (tier < tiers.Count - 1 && !(Require(tiers[tier], k) <= value && value < Require(tiers[tier + 1], k)))
            {
                tier++;
            }

            power += tiers[tier].Power + Coefficient(value - Require(tiers[tier], k), tiers[tier].PowerCo);
        }

        return power;
    }

    public long GetPlayedPartnersPower() => SumPlayed(partner => LevelAndConversion(partner) + GetPartnerSkillPower(partner) + GetPartnerEquipedEquipPower(partner) + GetStarExpendPower(partner, RowOf(partner)));

    public long GetAssiantPartnersPower() => SumAssisting(partner => GetPartnerEquipedEquipPower(partner) + GetAssistPower(partner));

    public long GetPlayedPartnersModulePower() => SumPlayed(LevelAndConversion);

    public long GetAssiantPartnersModulePower() => SumAssisting(partner => GetAssistPower(partner));

    public long GetPlayedPartnersStarExpendModulePower() => SumPlayed(partner => GetStarExpendPower(partner, RowOf(partner)) + GetPartnerSkillPower(partner));

    public long GetPartnersEquipModulePower() => SumAssisting(GetPartnerEquipedEquipPower) + SumPlayed(GetPartnerEquipedEquipPower);

    /// <summary>One partner's own power as its panel shows it: level, conversion, skills, equipment and stars.</summary>
    public long GetShowPartnerStaticPower(PartnerMD partner) =>
        LevelAndConversion(partner) + GetPartnerSkillPower(partner) + GetPartnerEquipedEquipPower(partner) + GetStarExpendPower(partner, RowOf(partner));

    /// <summary>A team's power: the partners in play by their own power, the assisting ones by equipment and assist.</summary>
    public long GetPartTotalPower(List<PartnerMD> played, List<PartnerMD> assisting) =>
        played.Sum(GetShowPartnerStaticPower) + assisting.Sum(partner => GetPartnerEquipedEquipPower(partner) + GetAssistPower(partner));

    private long LevelAndConversion(PartnerMD partner) => GetPartnerLevelPower(partner, RowOf(partner)) + GetPartnerConversionPower(partner);

    private static PartnerDataCell? RowOf(PartnerMD partner) => LocalDataManager.Instance.GetPartnerDataCell(partner.Index);

    private static long SumPlayed(Func<PartnerMD, long> powerOf) => Partners?.GetInPlayedPartners().Sum(powerOf) ?? 0;

    private static long SumAssisting(Func<PartnerMD, long> powerOf) => Partners?.GetInAssistPartners().Sum(powerOf) ?? 0;

    private static PartnerAptitudeMD? AptitudeOf(PartnerMD partner, int qualification) =>
        partner.AMD?.Aptitudes.Values.FirstOrDefault(aptitude => aptitude.AptiudeID == qualification);

    private static int Require(AssistDataCell tier, int k) => tier.Require is { } require && k < require.Count ? require[k] : 0;

    /// <summary>⌊single-precision (excess × coefficient) / 10000⌋, negative for a shortfall.</summary>
    private static long Coefficient(long excess, long coefficient) => (long)MathF.Floor((float)(excess * coefficient) / CoefficientBase);
}
