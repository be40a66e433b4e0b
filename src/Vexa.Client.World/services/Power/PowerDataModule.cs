using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>
/// One module of the combat-power rating: its power, its limit for the server-open day, the progress towards that
/// limit and the grade of that progress.
/// </summary>
public abstract class PowerDataModule
{
    public FightPowerModuleEnum E_FightPowerModule { get; private set; }

    public int PowerModuleID { get; private set; }

    public PowerPartDataCell? PowerModuleDataCellCfg { get; private set; }

    /// <summary>min(power / limit, 1); 0 until computed.</summary>
    public float Progress { get; protected set; }

    public PartEvalueDataCell? CurProgressModuleEvalueCfg { get; protected set; }

    public long CurPower { get; protected set; }

    public long ModuleLimitPower { get; protected set; }

    public long TotalLimitPower { get; private set; }

    /// <summary>A new module of the kind for the current server-open day.</summary>
    public static T Create<T>(FightPowerModuleEnum module, long power) where T : PowerDataModule, new()
    {
        var created = new T();
        created.Create(module, power, GameManager.Instance.OpenShowServerDay());
        return created;
    }

    public virtual void Create(FightPowerModuleEnum module, long power, int openDay)
    {
        E_FightPowerModule = module;
        PowerModuleID = (int)module;
        CurPower = power;
        PowerModuleDataCellCfg = LocalDataManager.Instance.GetPowerModuleDataCell(PowerModuleID);
        TotalLimitPower = LocalDataManager.Instance.GetAllModulesTotalUpperLimitPower(openDay);
    }

    public abstract void Log();

    /// <summary>The module's grade for a progress in whole steps of <paramref name="scale"/> (rounded up).</summary>
    protected PartEvalueDataCell? GradeOf(float progress, int scale) =>
        LocalDataManager.Instance.GetModuleIDEvalue(PowerModuleID, (int)MathF.Ceiling(progress * scale));
}
