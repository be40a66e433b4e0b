using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProject.Service.RedPoint;

namespace Vexa.Client.UI;

/// <summary>The adventure-level red point: lit when the player's adventure grade can break through or rise.</summary>
internal static class AdventureRedPoint
{
    /// <summary>The main player's attribute that holds its adventure grade.</summary>
    public const string RiskInfoKey = "RiskInfo";

    /// <summary>Whether the adventure grade can go up: its breakthrough's conditions are met, or the next grade's experience is reached.</summary>
    public static bool CanRise(RiskLevelMD risk)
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

    /// <summary>Lights or clears the red point from the main player's grade; nothing without a grade row.</summary>
    public static void Refresh()
    {
        if (GameManager.Instance.M_MainPlayerCtrlBase?.Data?.Attrs?.GetProtoValue(RiskInfoKey) is not RiskLevelMD risk
            || LocalDataManager.Instance.GetAdvGradeExpDataCell(risk.CurRiskLevel) is null)
        {
            return;
        }

        RedPointManager.Instance.TriggerConditionTypeBoolValue((int)RedPointConditionType.Adventure,
            CanRise(risk) && SystemOpenManager.Instance.SystemIsOpen(SystemOpenType.AdventureLV));
    }
}
