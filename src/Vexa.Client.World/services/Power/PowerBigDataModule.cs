using System.Globalization;
using SGF;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>A big module of the rating: the sum of its sub-modules, or the server's figure with its historical highest.</summary>
public sealed class PowerBigDataModule : PowerDataModule
{
    private readonly List<PowerSubDataModule> showSubModules = [];

    /// <summary>The server's historical highest power of the module; 0 for data built on the client.</summary>
    public long HistoryMaxPower { get; private set; }

    public List<PowerSubDataModule> SubPowerDatas { get; } = [];

    public override void Create(FightPowerModuleEnum module, long power, int openDay)
    {
        base.Create(module, power, openDay);
        ModuleLimitPower = LocalDataManager.Instance.GetBigModuleUpperLimetPower(PowerModuleID, openDay);
    }

    /// <summary>Takes the power and the historical highest; progress and grade follow unless the limit is 0.</summary>
    public void RefreshPower(long power, long historyMax)
    {
        CurPower = power;
        HistoryMaxPower = historyMax;
        if (ModuleLimitPower == 0)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[Power] {0} ModuleLimitPower: {1} 模块上限为0!!!", E_FightPowerModule, ModuleLimitPower));
            return;
        }

        Progress = MathF.Min((float)power / ModuleLimitPower, 1f);
        CurProgressModuleEvalueCfg = GradeOf(Progress, 1000);
    }

    public void Refresh() => RefreshPower(SubPowerDatas.Sum(sub => sub.CurPower), 0);

    public void AddSubModule(PowerSubDataModule subModule) => SubPowerDatas.Add(subModule);

    public PowerSubDataModule? FindPowerSubDataModule(FightPowerModuleEnum module) =>
        SubPowerDatas.Find(sub => sub.E_FightPowerModule == module);

    /// <summary>The sub-module of <paramref name="module"/>, made when absent, given the power; the big module is summed again.</summary>
    public PowerSubDataModule UpdateSubModule(FightPowerModuleEnum module, long power)
    {
        if (FindPowerSubDataModule(module) is not { } subModule)
        {
            subModule = Create<PowerSubDataModule>(module, power);
            AddSubModule(subModule);
        }

        subModule.UpdatePower(power);
        Refresh();
        return subModule;
    }

    /// <summary>The open sub-modules, in a list reused by every call.</summary>
    public List<PowerSubDataModule> GetShowSubModules()
    {
        showSubModules.Clear();
        showSubModules.AddRange(SubPowerDatas.Where(sub => sub.IsOpen));
        return showSubModules;
    }

    public override void Log()
    {
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[Power] {0} 战力: {1}, 进度: {2}, 极限战力: {3}, 总极限战力: {4} ", E_FightPowerModule, CurPower, Progress, ModuleLimitPower, TotalLimitPower));
        Debuger.Log("[Power] =============================================== ");
        foreach (var subModule in SubPowerDatas)
        {
            subModule.Log();
        }
    }
}
