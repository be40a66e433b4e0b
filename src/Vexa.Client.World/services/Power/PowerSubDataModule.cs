using System.Globalization;
using SGF;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>A sub-module of the rating: also how far it lags behind its weight in the total (the recommendation value).</summary>
public sealed class PowerSubDataModule : PowerDataModule
{
    public float RecommendValue { get; private set; }

    public FightPowerModuleEnum ParentModule { get; private set; }

    public int ParentModuleID { get; private set; }

    /// <summary>Listed under its big module and a candidate for recommendations.</summary>
    public bool IsOpen { get; private set; } = true;

    public override void Create(FightPowerModuleEnum module, long power, int openDay)
    {
        base.Create(module, power, openDay);
        ModuleLimitPower = LocalDataManager.Instance.GetModuleUpperLimitPower(PowerModuleID, openDay);
        ParentModuleID = PowerModuleDataCellCfg?.FromPart ?? 0;
        ParentModule = (FightPowerModuleEnum)ParentModuleID;
        int jump = PowerModuleDataCellCfg?.SystemJump ?? 0;
        IsOpen = jump >= 1 && SystemOpenManager.Instance.CheckCanSystemJump(jump);
        UpdatePower(power);
    }

    /// <summary>Stores the power and computes its progress, recommendation and grade.</summary>
    public void UpdatePower(long power)
    {
        CurPower = power;
        if (ModuleLimitPower == 0 || TotalLimitPower == 0)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[Power] {0} ModuleLimitPower: {1}, TotalLimitPower: {2} 上限为0!!!", E_FightPowerModule, ModuleLimitPower, TotalLimitPower));
            return;
        }

        Progress = MathF.Min((float)power / ModuleLimitPower, 1f);
        RecommendValue = Progress / ((float)ModuleLimitPower / TotalLimitPower);
        CurProgressModuleEvalueCfg = GradeOf(Progress, 10000);
    }

    public override void Log() =>
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[Power] {0} 战力: {1}, 推荐值: {2}, 极限战力: {3}, 总极限战力: {4}, IsOpen: {5} ", E_FightPowerModule, CurPower, RecommendValue, ModuleLimitPower, TotalLimitPower, IsOpen));
}
