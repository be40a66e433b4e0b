using Vexa.Client.Services;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tasks.Task;

/// <summary>At least that many amulets are polished to the most their quality allows.</summary>
public sealed class AmuletPolishingCondition : CMCondition
{
    private const int AmuletItemType = 5;

    public int AmuletCount;

    public override int ConditionType => (int)Task.ConditionType.AmuletPolishing;

    public override bool? Test(ulong playerId, object?[]? args)
    {
        var rows = LocalDataManager.Instance;
        int polished = BusinessManager.Instance.GetItemsByItemType(AmuletItemType, 0).Count(item =>
            rows.GetItemDataCell(item.BaseID) is { } row && item.CombatSkills is { } skills && skills.CurPolish == rows.GetMaxPolishNum(row.Quality));
        return polished >= AmuletCount;
    }
}
