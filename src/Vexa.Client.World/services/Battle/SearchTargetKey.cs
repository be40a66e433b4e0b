using Vexa.Client.World;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>
/// The sort key of one unit in the target-switch list. Comparing whole keys keeps the order total (the pairwise
/// rules by kind alone are not transitive): robots first, ordered among themselves by distance; other units by the
/// higher monster type, units without a Monster row last; then the nearer (horizontally), then the lower entity id.
/// </summary>
public readonly record struct SearchTargetKey(bool IsRobot, bool HasRow, int MonType, double SqrDistance, ulong EntityId)
{
    public static SearchTargetKey Of(NPCEntityBase unit, Vector3 origin)
    {
        var row = LocalDataManager.Instance.GetMonsterDataCell(unit.ConfigIndex);
        var position = unit.Position();
        double dx = position.X - origin.X;
        double dz = position.Z - origin.Z;
        return new SearchTargetKey(unit.Data?.IsRobot == true, row is not null, row?.MonType ?? 0, dx * dx + dz * dz, unit.EntityId);
    }

    public int CompareTo(SearchTargetKey other)
    {
        int order = other.IsRobot.CompareTo(IsRobot);
        // Two robots go by distance alone; other units by their Monster rows first.
        if (order == 0 && !IsRobot)
        {
            order = other.HasRow.CompareTo(HasRow);
            if (order == 0)
            {
                order = other.MonType.CompareTo(MonType);
            }
        }

        if (order == 0)
        {
            order = SqrDistance.CompareTo(other.SqrDistance);
        }

        return order != 0 ? order : EntityId.CompareTo(other.EntityId);
    }

    /// <summary>Entries not visited come first, in key order; visited ones follow by entity id.</summary>
    public static int Compare(SearchEnemyTarget a, SearchEnemyTarget b, IReadOnlyDictionary<ulong, SearchTargetKey> keys)
    {
        if (a.IsExclude != b.IsExclude)
        {
            return a.IsExclude ? 1 : -1;
        }

        return a.IsExclude ? a.EntityID.CompareTo(b.EntityID) : keys[a.EntityID].CompareTo(keys[b.EntityID]);
    }
}
