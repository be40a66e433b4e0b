using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProject.Service.User;

namespace Vexa.Client.Services;

/// <summary>
/// The player's combat power computed on the client from the player's own records and the configuration, split
/// into twelve rated sub-modules, and the power figures the server reports. The client's figures feed the rating
/// screen, its recommendations and the tips; conditions and rank rewards use the server's.
/// </summary>
public sealed partial class FightPowerManager : ServiceModule<FightPowerManager>
{
    private const int PercentBase = 100;

    private ServerPowerData? ServerPowerAllData;
    private ServerPowerData? OtherServerPowerAllData;

    /// <summary>The twelve sub-modules in rating order, each with its source.</summary>
    private (FightPowerModuleEnum Module, Func<long> Source)[] SubModuleSources =>
    [
        (FightPowerModuleEnum.Role_GrowUp, GetLevelExpPower),
        (FightPowerModuleEnum.Role_AttriTT, () => GetTalentTreeAttack(out _, out _, out _)),
        (FightPowerModuleEnum.Equip_Slot, () => GetEquipSlotsPower(out _, out _)),
        (FightPowerModuleEnum.Equip_Sub, GetEquipPropsPower),
        (FightPowerModuleEnum.Equip_Rebuild, GetEquipSubPower),
        (FightPowerModuleEnum.Equip_Heraldry, () => GetHeraldryEquipTotalPower(out _, out _)),
        (FightPowerModuleEnum.Skill_Level, GetSkillsPower),
        (FightPowerModuleEnum.Skill_Passive, GetPassivePower),
        (FightPowerModuleEnum.Partner_Playing, GetPlayedPartnersModulePower),
        (FightPowerModuleEnum.Partner_Assist, GetAssiantPartnersModulePower),
        (FightPowerModuleEnum.Partner_Star, GetPlayedPartnersStarExpendModulePower),
        (FightPowerModuleEnum.Partner_Equip, GetPartnersEquipModulePower),
    ];

    public void Init()
    {
        CheckSingleton();
        LocalDataManager.Instance.InitPowerModules();
    }

    /// <summary>The player's pushed power record, or none.</summary>
    public FightMD? GetFightMD => (FixMessageManager.Instance.FindMDMgr("fight") as FightMDMgr)?.GetMD();

    /// <summary>The server's figures for the player, refreshed from the pushed record when there is one.</summary>
    public ServerPowerData GetServerPowerAllData()
    {
        ServerPowerAllData ??= new ServerPowerData();
        if (GetFightMD is { } fight)
        {
            ServerPowerAllData.Refresh(fight);
        }

        return ServerPowerAllData;
    }

    /// <summary>The server's figures for another player, refreshed from the model when one is given.</summary>
    public ServerPowerData GetOtherServerPowerAllData(FightPowerModel? model)
    {
        OtherServerPowerAllData ??= new ServerPowerData();
        if (model is not null)
        {
            OtherServerPowerAllData.RefreshOhterPower(model);
        }

        return OtherServerPowerAllData;
    }

    /// <summary>The reported power of a model type (0 whole, 2 partners, 3 role, 4 skills, any other equipment), or its historical highest.</summary>
    public long GetSeverPowerByModuleType(int modelType, bool historical) => GetServerPowerAllData().PowerOf(modelType, historical);

    /// <summary>Whether the rank the historical highest power reached has a reward not taken yet.</summary>
    public bool HasSeverRankLevelReward()
    {
        var server = GetServerPowerAllData();
        return server.History_Cfg_Receive_PowerRankDataCell is { } rank
            && GetFightMD?.RewardList?.List.ContainsKey(rank.Id) != true;
    }

    /// <summary>Rates the twelve sub-modules, sums the big modules and lists the open sub-modules weakest first.</summary>
    public PowerAllData GetPowerModuleDatas()
    {
        var all = new PowerAllData();
        foreach (var (module, source) in SubModuleSources)
        {
            var subModule = PowerDataModule.Create<PowerSubDataModule>(module, source());
            if (subModule.IsOpen)
            {
                all.RecommendSubModules.Add(subModule);
            }

            if (!all.BigModules.TryGetValue(subModule.ParentModule, out var bigModule))
            {
                bigModule = PowerDataModule.Create<PowerBigDataModule>(subModule.ParentModule, 0);
                all.BigModules.Add(subModule.ParentModule, bigModule);
            }

            bigModule.AddSubModule(subModule);
        }

        all.Refresh();
        foreach (var bigModule in all.BigModules.Values)
        {
            bigModule.Log();
        }

        all.RecommendSubModules.Sort((a, b) =>
        {
            int byValue = a.RecommendValue.CompareTo(b.RecommendValue);
            return byValue != 0 ? byValue : a.PowerModuleID.CompareTo(b.PowerModuleID);
        });
        foreach (var subModule in all.RecommendSubModules)
        {
            subModule.Log();
        }

        return all;
    }

    /// <summary>
    /// Logs a running total of the role's own powers (level, talents, heraldry, worn equipment and its slots) and
    /// answers that total; skill, passive and partner powers are evaluated for their own log lines only.
    /// </summary>
    public long GetPlayerTotalPower()
    {
        long total = GetLevelExpPower() + GetTalentTreeAttack(out _, out _, out _) + GetHeraldryEquipTotalPower(out _, out _);
        Info("[Power] [总] ======== 装备主属性战力 ==========:  ");
        long main = GetEquipPropsPower();
        total += main;
        Info("[Power] [总] + 装备主属性战力: {0}  总战力: {1} --------------", main, total);
        Info("[Power] [总] ======== 装备词条战力 ==========:");
        long affix = GetEquipSubPower();
        total += affix;
        Info("[Power] [总] + 装备词条战力: {0}  总战力: {1} --------------", affix, total);
        Info("[Power] [总] ======== 装备槽位战力 ==========:");
        long slots = GetEquipSlotsPower(out _, out long resonance);
        total += slots;
        Info("[Power] [总] + 装备槽位战力: {0} , 槽位共鸣战力: {1}, 总战力: {2} --------------", slots, resonance, total);
        GetSkillsPower();
        GetPassivePower();
        GetPlayedPartnersPower();
        GetAssiantPartnersPower();
        return total;
    }

    /// <summary>The level row's power of the player's level; 0 at level 0 or without a row.</summary>
    public long GetLevelExpPower()
    {
        int level = GameManager.Instance.GetPlayerLevel();
        return level == 0 ? 0 : LocalDataManager.Instance.GetLevelExpDataCell(level)?.Power ?? 0;
    }

    /// <summary>The adventure grade's power of the main player's adventure record; 0 without one.</summary>
    public long GetAdvGradeExpPower() =>
        MainPlayerAttrs()?.GetProtoValue("RiskInfo") is RiskLevelMD risk
            ? LocalDataManager.Instance.GetAdvGradeExpDataCell(risk.CurRiskLevel)?.Power ?? 0
            : 0;

    /// <summary>The talent nodes' powers by node level: level 1, level 2 and any other level; answers their sum.</summary>
    public long GetTalentTreeAttack(out long levelOne, out long levelTwo, out long otherLevels)
    {
        levelOne = levelTwo = otherLevels = 0;
        if (GameManager.Instance.HeroMD?.TalentTree is not { } talents)
        {
            return 0;
        }

        foreach (var tree in talents.AllTree.Values)
        {
            foreach (var (node, level) in tree.Tree)
            {
                if (LocalDataManager.Instance.GetAttriTTNodeDataCell(node) is not { } row)
                {
                    continue;
                }

                switch (level)
                {
                    case 1:
                        levelOne += row.Power1;
                        break;
                    case 2:
                        levelTwo += row.Power2;
                        break;
                    default:
                        otherLevels += row.Power3;
                        break;
                }
            }
        }

        return levelOne + levelTwo + otherLevels;
    }

    private static VitalSignAttrData? MainPlayerAttrs() => GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs;

    private static ulong RoleId => UserManager.Instance.MainUserData?.playerRoleId ?? 0;

    private static ItemMDMgr? Items => FixMessageManager.Instance.FindMDMgr(FixMessageManager.ItemsTable) as ItemMDMgr;

    private static PartnerMDMgr? Partners => FixMessageManager.Instance.FindMDMgr(PartnerManager.PartnerTable) as PartnerMDMgr;

    /// <summary>An integer quotient as the rating reads it: through a single-precision float, truncated to 32 bits.</summary>
    private static long ThroughSingle(long value) => (int)(float)value;

    private static void Info(string format, params object?[] args) =>
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, format, args));
}
