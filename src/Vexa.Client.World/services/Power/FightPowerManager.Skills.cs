using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>The skill powers: the levels of the unlocked skill positions and the passive skills that amulets and etchings feed.</summary>
public sealed partial class FightPowerManager
{
    private const int PointsPerPassiveLevel = 5;
    private static readonly string[] TweeterAttributes = ["Tweeter1", "Tweeter2"];

    /// <summary>The level power of every unlocked skill position's skill.</summary>
    public long GetSkillsPower()
    {
        var skills = GameManager.Instance.M_MainPlayerCtrlBase?.Data;
        long power = 0;
        foreach (var position in BattleManager.Instance.allSkillNotice?.Skillposlist ?? [])
        {
            if (!position.Islocked
                && skills?.GetSingleSkillInfo(position.JobSkillID) is { } info
                && LocalDataManager.Instance.GetSkillLevelDataCell(position.JobSkillID, info.SkillLevel) is { } row)
            {
                power += row.Power;
            }
        }

        return power;
    }

    /// <summary>The passive power of the points that the worn amulets' combat skills and the two etchings give.</summary>
    public long GetPassivePower()
    {
        var points = new Dictionary<int, int>();
        foreach (var amulet in WornAmulets())
        {
            AddCombatSkillPoints(amulet, points);
        }

        AddEtchingPoints(points);
        return PassivePowerOf(points);
    }

    /// <summary>The passive-description row's power of a skill at a level; 0 without a row.</summary>
    public long GetPassivePowerBySkillId(int skillId, int level) =>
        LocalDataManager.Instance.GetPassiveDescDataCellBySkillIdAndLevel(skillId, level)?.Power ?? 0;

    /// <summary>
    /// The passive power of a skill with a number of points: a level per five points, below the skill's highest
    /// level, and nothing under one level.
    /// </summary>
    public long GetPassivePowerBySkillIdAndPoints(int skillId, int points)
    {
        int maximum = Math.Max(LocalDataManager.Instance.GetPassiveDescMaxLv(skillId), 1);
        int level = Math.Min(points / PointsPerPassiveLevel, maximum - 1);
        return level >= 1 ? GetPassivePowerBySkillId(skillId, level) : 0;
    }

    private long PassivePowerOf(Dictionary<int, int> points) =>
        points.Sum(skill => GetPassivePowerBySkillIdAndPoints(skill.Key, skill.Value));

    private static void AddEtchingPoints(Dictionary<int, int> points)
    {
        var attrs = MainPlayerAttrs();
        var tweeters = FixMessageManager.Instance.FindMDMgr("tweeter") as TweeterMDMgr;
        foreach (string attribute in TweeterAttributes)
        {
            int baseId = attrs?.GetIntValue(attribute) ?? 0;
            if (baseId < 1 || LocalDataManager.Instance.GetEtchDataCell(baseId) is not { } etch)
            {
                continue;
            }

            int level = tweeters?.GetTweeterByBaseId(baseId)?.Level ?? 1;
            if (LocalDataManager.Instance.GetEtchUPDataCell(level) is { } upgrade)
            {
                points[etch.BattleSkillID] = points.GetValueOrDefault(etch.BattleSkillID) + upgrade.BattleSkillIPoint;
            }
        }
    }
}
