using ProtoMsg;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>
/// The combat power as the server reports it: the whole and the historical highest power, the four big modules, and
/// the ranks of both powers with the reward rank the historical highest has reached.
/// </summary>
public sealed class ServerPowerData
{
    private readonly PowerRankLevel _level = new();
    private readonly PowerRankLevel _historyLevel = new();

    public long AllPower { get; private set; }

    public long HistoryPowerMax { get; private set; }

    public TotalPowerRankDataCell? Cfg_PowerRankDataCell => _level.Rank;

    public TotalPowerRankDataCell? Cfg_NextLevelPowerRankDataCell => _level.NextRank;

    public TotalPowerRankDataCell? History_Cfg_PowerRankDataCell => _historyLevel.Rank;

    public TotalPowerRankDataCell? History_Cfg_NextLevelPowerRankDataCell => _historyLevel.NextRank;

    public TotalPowerRankDataCell? History_Cfg_Receive_PowerRankDataCell { get; private set; }

    public RankResDataCell? Cfg_RankResDataCell => _level.RankRes;

    public RankResDataCell? Cfg_NextLevelRankResDataCell => _level.NextRankRes;

    public RankResDataCell? History_Cfg_RankResDataCell => _historyLevel.RankRes;

    public RankResDataCell? History_Cfg_NextLevelRankResDataCell => _historyLevel.NextRankRes;

    /// <summary>The big modules only, made on the first figure and updated in place after.</summary>
    public Dictionary<FightPowerModuleEnum, PowerBigDataModule> PowerModuleDatas { get; } = [];

    public void Refresh(FightMD fight)
    {
        HistoryPowerMax = fight.HistoryMax;
        RefresBigModuleData(FightPowerModuleEnum.Role, fight.Role, fight.HistoryRole);
        RefresBigModuleData(FightPowerModuleEnum.Skill, fight.Skill, fight.HistorySkill);
        RefresBigModuleData(FightPowerModuleEnum.Equip, fight.Equip, fight.HistoryEquip);
        RefresBigModuleData(FightPowerModuleEnum.Partner, fight.Partner, fight.HistoryPartner);
        AllPower = fight.All;
        RefreshLevel();
    }

    /// <summary>Another player's figures, which carry no historical highest.</summary>
    public void RefreshOhterPower(FightPowerModel model)
    {
        HistoryPowerMax = 0;
        RefresBigModuleData(FightPowerModuleEnum.Role, model.Role, 0);
        RefresBigModuleData(FightPowerModuleEnum.Skill, model.Skill, 0);
        RefresBigModuleData(FightPowerModuleEnum.Equip, model.Equip, 0);
        RefresBigModuleData(FightPowerModuleEnum.Partner, model.Partner, 0);
        AllPower = model.All;
        RefreshLevel();
    }

    public void RefresBigModuleData(FightPowerModuleEnum module, long power, long historyMax)
    {
        if (!PowerModuleDatas.TryGetValue(module, out var bigModule))
        {
            bigModule = PowerDataModule.Create<PowerBigDataModule>(module, power);
            PowerModuleDatas.Add(module, bigModule);
        }

        bigModule.RefreshPower(power, historyMax);
    }

    public void RefreshLevel()
    {
        int openDay = GameManager.Instance.OpenShowServerDay();
        _level.Place(AllPower, openDay);
        _historyLevel.Place(HistoryPowerMax, openDay);
        History_Cfg_Receive_PowerRankDataCell = LocalDataManager.Instance.GetPowerRewardRankLevelCfg(HistoryPowerMax, openDay);
    }

    /// <summary>
    /// Whether the reported power of a model type reaches <paramref name="power"/>: 0 the whole power, 2 partners,
    /// 3 role, 4 skills, any other equipment. A big module not reported yet has no power.
    /// </summary>
    public bool IsMatchPower(int modelType, long power, bool historical) => PowerOf(modelType, historical) >= power;

    /// <summary>The reported power of a model type, as <see cref="IsMatchPower"/> reads it.</summary>
    public long PowerOf(int modelType, bool historical)
    {
        if (modelType == 0)
        {
            return historical ? HistoryPowerMax : AllPower;
        }

        var module = modelType switch
        {
            2 => FightPowerModuleEnum.Partner,
            3 => FightPowerModuleEnum.Role,
            4 => FightPowerModuleEnum.Skill,
            _ => FightPowerModuleEnum.Equip,
        };
        return PowerModuleDatas.TryGetValue(module, out var bigModule) ? historical ? bigModule.HistoryMaxPower : bigModule.CurPower : 0;
    }
}
