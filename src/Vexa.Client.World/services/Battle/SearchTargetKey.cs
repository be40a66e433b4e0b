using System.Globalization;
using SGF;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>
/// The sort key of one unit in the target-switch list. Two robots, or two units of one configuration, go by distance;
/// else a robot comes first; else the higher monster type, units without a Monster row last. Units those rules call
/// equal stay equal: the type decides between configurations, however far apart the units stand.
/// </summary>
public readonly record struct SearchTargetKey(bool IsRobot, long ConfigIndex, bool HasRow, int MonType, double SqrDistance, ulong EntityId)
{
    public static SearchTargetKey Of(NPCEntityBase unit, Vector3 origin)
    {
        var row = LocalDataManager.Instance.GetMonsterDataCell(unit.ConfigIndex);
        var position = unit.Position();
        double dx = position.X - origin.X;
        double dz = position.Z - origin.Z;
        return new SearchTargetKey(unit.Data?.IsRobot == true, unit.ConfigIndex, row is not null, row?.MonType ?? 0, dx * dx + dz * dz, unit.EntityId);
    }

    public int CompareTo(SearchTargetKey other)
    {
        if ((IsRobot && other.IsRobot) || ConfigIndex == other.ConfigIndex)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[Switch-Search] SortWithDistance disA: {0} , disB: {1}", SqrDistance, other.SqrDistance));
            return ByDistance(other);
        }

        if (IsRobot != other.IsRobot)
        {
            return IsRobot ? -1 : 1;
        }

        if (HasRow && other.HasRow)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[Switch-Search] ComparaWithRule A type: {0} , B type: {1}", MonType, other.MonType));
            return other.MonType - MonType;
        }

        Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[Switch-Search] ComparaWithRule  ConfigIndex: {0} 缺少 配置!!!", HasRow ? other.ConfigIndex : ConfigIndex));
        return other.HasRow.CompareTo(HasRow);
    }

    private int ByDistance(SearchTargetKey other)
    {
        int order = SqrDistance.CompareTo(other.SqrDistance);
        return order != 0 ? order : EntityId.CompareTo(other.EntityId);
    }

    /// <summary>Entries not visited come first, in key order; visited ones follow, all equal.</summary>
    public static int Compare(SearchEnemyTarget a, SearchEnemyTarget b, IReadOnlyDictionary<ulong, SearchTargetKey> keys)
    {
        if (a.IsExclude != b.IsExclude)
        {
            return a.IsExclude ? 1 : -1;
        }

        return a.IsExclude ? 0 : keys[a.EntityID].CompareTo(keys[b.EntityID]);
    }
}
