using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProject.Service.RedPoint;

namespace Vexa.Client.UI;

/// <summary>The adventure-level red point: lit when the player's adventure grade can break through or rise.</summary>
public partial class VexaWorldPage
{
    private const string RiskInfoKey = "RiskInfo";

    /// <summary>Whether the adventure grade can go up: its breakthrough's conditions are met, or the next grade's experience is reached.</summary>
    public static bool AdventureCanRise(RiskLevelMD risk)
    {
        var tables = LocalDataManager.Instance;
        if (tables.GetAdvGradeExpDataCell(risk.CurRiskLevel) is not { } row)
        {
            return false;
        }

        return row.IfBreak
            ? GameManager.Instance.IsConditionMete(row.BreakConditionGroupID, null)
            : tables.GetAdvGradeExpDataCell(risk.CurRiskLevel + 1) is not null && risk.CurRiskExp >= row.Exp;
    }

    public void OnRiskInfoChange(string key, object? value)
    {
        if (GameManager.Instance.M_MainPlayerCtrlBase?.Data?.Attrs?.GetProtoValue(RiskInfoKey) is not RiskLevelMD risk
            || LocalDataManager.Instance.GetAdvGradeExpDataCell(risk.CurRiskLevel) is null)
        {
            return;
        }

        RedPointManager.Instance.TriggerConditionTypeBoolValue((int)RedPointConditionType.Adventure,
            AdventureCanRise(risk) && SystemOpenManager.Instance.SystemIsOpen(SystemOpenType.AdventureLV));
    }
}
