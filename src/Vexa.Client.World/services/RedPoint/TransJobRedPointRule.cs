using System.Globalization;
using Vexa.Client.Services;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.Service.RedPoint;

/// <summary>
/// Whether the job-transfer badge lights: the player's job can still transfer and some transfer condition whose
/// reward is unclaimed is met. Without the hero record, or with a job that transfers no further, it stays dark.
/// </summary>
public static class TransJobRedPointRule
{
    public static bool IsLit()
    {
        var job = LocalDataManager.Instance.GetJobDataCell(GameManager.Instance.GetPlayerJob());
        bool transfers = job?.TransferJob is { Count: > 0 };
        if ((job is not null && !transfers) || GameManager.Instance.HeroMD is not { } hero)
        {
            return false;
        }

        var claimed = hero.TransJobRewardList?.List ?? [];
        var rows = LocalDataManager.Instance.M_TransferConditionData?.StaticTransferConditionDatas;
        if (rows is null || claimed.Count >= rows.Count)
        {
            return transfers;
        }

        foreach (var (key, row) in rows)
        {
            if (row is not null && !claimed.Contains(key) && LocalDataManager.Instance.GetCMconditionDataCell(row.ConditionID) is { } condition
                && IsMet(condition))
            {
                return true;
            }
        }

        return false;
    }

    // Args1 is the first number (1 when unreadable), Args2 the threshold (Args1's text, else 1, when empty).
    private static bool IsMet(CMconditionDataCell condition)
    {
        int first = Int(condition.Args1, 1);
        int threshold = !string.IsNullOrEmpty(condition.Args2) ? Int(condition.Args2, 0) : !string.IsNullOrEmpty(condition.Args1) ? first : 1;
        return threshold != 0 && ValueOf(condition, first, threshold) >= threshold;
    }

    private static long ValueOf(CMconditionDataCell condition, int first, int threshold)
    {
        var facade = BusinessManager.Instance;
        return condition.ConditionType switch
        {
            1 => GameManager.Instance.GetPlayerLevel(),
            18 => facade.GetRaisedEquipSlotCount(threshold),
            19 => facade.GetPartnerCountAtLevel(first),
            20 => facade.GetPolishedAmuletCount(),
            21 => facade.GetWearEquipQualityCount(first),
            22 => GameManager.Instance.HeroSkillTotalLevel(),
            27 => FightPowerManager.Instance.GetServerPowerAllData().PowerOf(first, Int(condition.Args3, 1) == 0),
            28 => GameManager.Instance.GetSkillPoint() + GameManager.Instance.GetSkillPointUsed(),
            _ => 0,
        };
    }

    private static int Int(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;
}
