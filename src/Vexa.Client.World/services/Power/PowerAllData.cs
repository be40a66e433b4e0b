using Vexa.Client.World;

namespace Vexa.Client.Services;

/// <summary>The rating built on the client: the big modules with their sub-modules, the weakest sub-modules first, and the power rank.</summary>
public sealed class PowerAllData
{
    private readonly PowerRankLevel _level = new();
    private readonly List<PowerSubDataModule> showRecommendSubModules = [];
    private readonly List<PowerBigDataModule> showBigModuleDatas = [];

    /// <summary>The display order of the big modules.</summary>
    public static readonly FightPowerModuleEnum[] showModules =
        [FightPowerModuleEnum.Partner, FightPowerModuleEnum.Role, FightPowerModuleEnum.Equip, FightPowerModuleEnum.Skill];

    public long AllPower { get; private set; }

    public VexaProjectDef.TotalPowerRankDataCell? Cfg_PowerRankDataCell => _level.Rank;

    public VexaProjectDef.TotalPowerRankDataCell? Cfg_NextLevelPowerRankDataCell => _level.NextRank;

    public VexaProjectDef.RankResDataCell? Cfg_RankResDataCell => _level.RankRes;

    public VexaProjectDef.RankResDataCell? Cfg_NextLevelRankResDataCell => _level.NextRankRes;

    public List<PowerSubDataModule> RecommendSubModules { get; } = [];

    /// <summary>The big modules, in the order they were added.</summary>
    public OrderedDictionary<FightPowerModuleEnum, PowerBigDataModule> BigModules { get; } = [];

    /// <summary>Sums every big module, then the whole power, and places it on the rank ladder.</summary>
    public void Refresh()
    {
        AllPower = 0;
        foreach (var bigModule in BigModules.Values)
        {
            bigModule.Refresh();
            AllPower += bigModule.CurPower;
        }

        RefreshLevel();
    }

    public void RefreshLevel() => _level.Place(AllPower, GameManager.Instance.OpenShowServerDay());

    /// <summary>The first three recommendations, in a list reused by every call.</summary>
    public List<PowerSubDataModule> GetShowRecommendSubModules()
    {
        showRecommendSubModules.Clear();
        showRecommendSubModules.AddRange(RecommendSubModules.Take(3));
        return showRecommendSubModules;
    }

    /// <summary>Every big module, in a list reused by every call.</summary>
    public List<PowerBigDataModule> GetShowBigModules()
    {
        showBigModuleDatas.Clear();
        showBigModuleDatas.AddRange(BigModules.Values);
        return showBigModuleDatas;
    }
}
